using Engine.Host;
using View;

namespace Util;

/// <summary>
/// Signs in to the platform's game services when the application root starts and then runs the cloud sync
/// once; nothing happens when the sign-in fails.
/// </summary>
public sealed class MobileDataSync : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    private bool started;

    /// <summary>The sync once it has begun.</summary>
    public Task? Sync { get; private set; }

    protected override void OnStart()
    {
        var services = Services.GameServices;
        services.Activate();
        if (services.IsSignedIn)
            Begin();
        else
            services.SignIn(ok =>
            {
                if (ok)
                    Host.Loop.Post(Begin);
            });
    }

    private void Begin()
    {
        if (started || State == LifeState.Destroyed)
            return;
        started = true;
        var root = Scene.Root.GetComponentsInChildren<Root>().FirstOrDefault();
        var table = root?.RequestResource<Core.MasterTable>("");
        var sync = new CloudSync(Services.GameServices, Services.SaveFile);
        Sync = Host.Loop.Run(() => sync.Run(table, Root.StoredSaveSlot(Services.Prefs)));
    }
}
