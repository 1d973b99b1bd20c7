/*
 * Gives the raylib renderer its perspective camera, world transforms and shader materials.
 * SetCamera leaves any 3D mode already begun before entering a new one, with seenInDepth tracking
 * whether there is one to end. Materials nest through a stack, because raylib holds just one
 * active shader: a push or pop ends the current shader and Use starts the one now on top. Shaders
 * are compiled on first use and kept by name, with their uniform locations cached beside them.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    private readonly Stack<Material> materials = new();
    private readonly Dictionary<(uint, string), int> locations = [];

    private bool seenInDepth;

    public void SetCamera(Host.PerspectiveCamera camera)
    {
        EndCamera();
        // Flat drawing sits at rlgl's depth of -1, so the camera's one-to-one plane is put there.
        var eye = camera.Eye - Vector3.UnitZ;
        // Must precede BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(1, 50000);
        // The up vector is negative Y because screen coordinates grow downwards.
        Raylib.BeginMode3D(new Camera3D(eye, eye + Vector3.UnitZ, -Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        // BeginMode3D turns the depth test on, so this has to follow it; overlap is then decided
        // by drawing order.
        Rlgl.DisableDepthTest();
        // Lets quads that are mirrored or turned away from the camera still be drawn.
        Rlgl.DisableBackfaceCulling();
        seenInDepth = true;
    }

    private void EndCamera()
    {
        if (!seenInDepth)
            return;
        Raylib.EndMode3D();
        seenInDepth = false;
    }

    public void PushTransform(in Matrix4x4 transform)
    {
        Rlgl.PushMatrix();
        // Drops the enclosing transform, so the new matrix replaces it; the push above saved it
        // for PopTransform.
        Rlgl.LoadIdentity();
        // Transposed because the matrix is written for row vectors and raylib expects the
        // column-vector layout.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(transform));
    }

    public void PopTransform() => Rlgl.PopMatrix();

    public void PushMaterial(Material material)
    {
        if (materials.Count != 0)
            Raylib.EndShaderMode();
        materials.Push(material);
        Use(material);
    }

    public void PopMaterial()
    {
        Raylib.EndShaderMode();
        materials.Pop();
        if (materials.Count != 0)
            Use(materials.Peek());
    }

    /// <summary>
    /// Uploads the values as they are now; a property changed while the material is pushed reaches
    /// the shader only at the next Use. For a name without source no shader begins, and drawing
    /// continues with raylib's default.
    /// </summary>
    private void Use(Material material)
    {
        if (ShaderFor(material.Shader) is not { } shader)
            return;
        Raylib.BeginShaderMode(shader);
        // Uniforms keep their values between uses, so unset properties are uploaded too; otherwise
        // a material would inherit those of another sharing its shader. An unset float goes up as
        // 0, an unset colour as its default.
        foreach (var name in Shaders.FloatProperties)
            Raylib.SetShaderValue(shader, Location(shader, name), material.GetFloat(name), ShaderUniformDataType.Float);
        foreach (var name in Shaders.ColorProperties)
            Raylib.SetShaderValue(shader, Location(shader, name), material.Has(name) ? material.GetColor(name) : Shaders.DefaultColor(name), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, Location(shader, "_Time"), (float)Raylib.GetTime(), ShaderUniformDataType.Float);
    }

    private Shader? ShaderFor(string name)
    {
        if (shaders.TryGetValue(name, out var known))
            return known;
        if (Shaders.FragmentSource(name) is not { } source)
            return null;
        // The null vertex source selects raylib's default vertex shader.
        var shader = Raylib.LoadShaderFromMemory(null, source);
        shaders[name] = shader;
        return shader;
    }

    private int Location(Shader shader, string name)
    {
        if (!locations.TryGetValue((shader.Id, name), out var location))
            locations[(shader.Id, name)] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }
}
