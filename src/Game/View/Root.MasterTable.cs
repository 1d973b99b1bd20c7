using System.Runtime.CompilerServices;
using Core;
using Engine.Resources;
using Util;

namespace View;

public partial class Root
{
    /// <summary>Folder of the master-table documents among the text resources.</summary>
    public const string MasterTableFolder = "MasterTable/";

    /// <summary>The name of the running version's master table: "MasterTable" followed by the version.</summary>
    public static string CurrentMasterTableName => "MasterTable" + CoreInfo.AppVersion;

    /// <summary>Builds a fresh master table from a document; its name is the resource's last path part.</summary>
    /// <exception cref="MasterTableLoadException">The document is not a master table.</exception>
    public static MasterTable CreateMasterTable(TextAsset asset)
    {
        var name = asset.Path[(asset.Path.LastIndexOf('/') + 1)..];
        return MasterTable.Load(asset.Text, name);
    }

    /// <summary>A fresh, unreproducible run seed over the whole 32-bit range.</summary>
    public static uint GetRandomSeed(Foundation.Node source)
    {
        var pointer = source.Services.Input.Pointer.Position;
        int mixed = Environment.TickCount
            ^ Random.Shared.Next(int.MinValue, int.MaxValue)
            ^ pointer.X.GetHashCode()
            ^ (pointer.Y.GetHashCode() << 2)
            ^ RuntimeHelpers.GetHashCode(source);
        return unchecked((uint)new Random(mixed).Next(int.MinValue, int.MaxValue));
    }

    /// <summary>The text resource of a master table by name, or null when there is none.</summary>
    private TextAsset? MasterTableResource(string name) => Host.Resources.TryGet<TextAsset>(MasterTableFolder + name);

    // The running version's table must exist and load; without it nothing can start.
    private MasterTable LoadCurrentMasterTable()
    {
        var path = $"content/{MasterTableFolder}{CurrentMasterTableName}.json";
        var asset = MasterTableResource(CurrentMasterTableName)
            ?? throw new StartupException($"the master table {path} is missing");
        try
        {
            return MasterTablePreload.Take(asset.Text, CurrentMasterTableName) ?? CreateMasterTable(asset);
        }
        catch (MasterTableLoadException e)
        {
            throw new StartupException($"the master table {path} cannot be read: {e.Message}", e);
        }
    }
}
