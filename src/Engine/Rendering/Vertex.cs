using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>One corner of a textured quad: screen position, texture coordinate (0..1) and colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
