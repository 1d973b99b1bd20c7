using System.Globalization;
using System.Text;
using Core;
using Engine.Files;

namespace Tool.TestPanel;

/// <summary>
/// Save snapshots: one compact JSON object {"User", "Map"} per file under the save directory's "Test" folder, named
/// by a sanitised name that never leaves that folder. Loads are read back and checked before they become actions.
/// </summary>
public sealed class SnapshotStore(string saveDir)
{
    public const string Folder = "Test";
    public const int MaxBytes = 4 << 20;

    public string Root { get; } = Path.GetFullPath(Path.Combine(saveDir, Folder));

    /// <summary>A name the file system takes: path separators, reserved and control characters become "-".</summary>
    public static string Sanitize(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (char c in name.Trim())
            sb.Append(c < 32 || "/\\:*?\"<>|".Contains(c) ? '-' : c);
        var s = sb.ToString().Trim('.', ' ');
        return s.Length == 0 ? "snapshot" : s.Length > 120 ? s[..120] : s;
    }

    /// <summary>"[M월 d일 HH:mm] hero 월드:world 진행:step 카드:n HP:x MP:y".</summary>
    public static string NewName(DateTime now, User user, string worldName, int step) =>
        "[" + now.ToString("M월 d일 HH:mm", CultureInfo.InvariantCulture) + "] " + user.UserMasterId + " 월드:" + worldName
        + string.Format(CultureInfo.InvariantCulture, " 진행:{0} 카드:{1} HP:{2} MP:{3}", step, user.Cards.Count, user.HP, user.MP);

    /// <summary>The sanitised name, followed by " 2", " 3"… when a snapshot of that name exists.</summary>
    public string UniqueName(string name)
    {
        var baseName = Sanitize(name);
        var candidate = baseName;
        for (int n = 2; File.Exists(PathOf(candidate)); n++)
            candidate = $"{baseName} {n}";
        return candidate;
    }

    /// <summary>The file of a snapshot; refused when the name would leave the folder.</summary>
    public string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Combine(Root, Sanitize(name)));
        if (Path.GetDirectoryName(path) != Root)
            throw new ArgumentException($"\"{name}\" is no snapshot name");
        return path;
    }

    public IReadOnlyList<string> List() => Directory.Exists(Root)
        ? Directory.GetFiles(Root).Where(f => !AtomicFile.IsTempFile(f)).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList()
        : [];

    /// <summary>Writes the snapshot; the task ends once it is on disk, so the list can be refreshed after it.</summary>
    public Task Save(string name, string userJson, string mapJson)
    {
        var doc = JsonData.NewObject();
        doc["User"] = JsonData.Parse(userJson);
        doc["Map"] = JsonData.Parse(mapJson);
        var path = PathOf(name);
        var text = doc.ToJson();
        return Task.Run(() => AtomicFile.WriteAllText(path, text));
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// The scene action that loads a snapshot's user ("User") or map ("Map"), checked first: the file must be small
    /// enough, hold the member, and the member must read back as the rules' user or map.
    /// </summary>
    /// <exception cref="InvalidDataException">The snapshot cannot be loaded; nothing is to be sent.</exception>
    public Dictionary<string, object?> LoadAction(string name, string member, int sceneId)
    {
        var path = PathOf(name);
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new InvalidDataException($"{name}: no such snapshot");
        if (info.Length > MaxBytes)
            throw new InvalidDataException($"{name}: {info.Length} bytes is more than a snapshot may have");
        JsonData part;
        try
        {
            var doc = JsonData.Parse(File.ReadAllText(path));
            if (!doc.IsObject || !doc.TryGetValue(member, out part) || !part.IsObject)
                throw new InvalidDataException($"{name}: the snapshot has no {member}");
            Check(member, part);
        }
        catch (Exception e) when (e is FormatException or JsonMapperException or InvalidOperationException or InvalidCastException)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
        var action = member == "User" ? "Cheat_LoadUser" : "Cheat_LoadProgress";
        return new Dictionary<string, object?> { ["Action"] = action, ["SceneId"] = sceneId, [member] = part.ToJson() };
    }

    // Read it as the rules will, so a snapshot that would fail never becomes a recorded action.
    private static void Check(string member, JsonData part)
    {
        Util.InitJsonMapper();
        if (member == "User")
        {
            var user = Util.ToObject<User>(part);
            user.RestoreFromJson(part);
        }
        else if (member == "Map")
        {
            var map = Util.ToObject<GameMaster.MapScene>(part);
            if (map.MapConfig == null)
                throw new InvalidDataException("the saved map has no configuration");
        }
        else
            throw new ArgumentException($"{member} is no snapshot member");
    }
}
