/*
 * Adds card-related keys to the partial class MsgKey; its parts compile into one class, so a
 * constant name already declared in another part is a compile error.
 */
namespace Core;

/// <summary>Keys of card messages: skills, runes and records.</summary>
public static partial class MsgKey
{
    public const string Buff = "Buff";
    public const string Flee = "Flee";
    public const string Idiot = "Idiot";
    public const string Info = "Info";
    public const string Key = "Key";
    /// <summary>
    /// A different string from NoEffect, so an entry written under one is not found under the
    /// other.
    /// </summary>
    public const string NoEff = "NoEff";
    public const string Overwrite = "Overwrite";
    public const string RemovedRune = "RemovedRune";
    public const string RuneSlots = "RuneSlots";
    public const string Tag = "Tag";
}
