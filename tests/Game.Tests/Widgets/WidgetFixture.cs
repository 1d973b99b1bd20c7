/*
 * Joins a LocaleSetup and a ViewFixture over one set of services, so a test can switch the locale
 * and see the effect in widgets on the same host.
 */
using Game.Tests.Localization;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Widgets;

/// <summary>A headless view host with the shipped string tables in English.</summary>
internal sealed class WidgetFixture : IDisposable
{
    private readonly LocaleSetup locale = new();
    private readonly ViewFixture view;

    public WidgetFixture()
    {
        view = new ViewFixture(locale.Services);
        locale.Select("en");
    }

    public Foundation.ViewServices Services => locale.Services;

    public Engine.Host.HeadlessHost Host => view.Host;

    public LocaleSetup Locale => locale;

    public EngineNode Instantiate(string template, EngineNode? parent = null) =>
        Host.Templates.Instantiate(template, parent ?? Host.Scene.Root);

    public T Add<T>(string name, EngineNode? parent = null) where T : Foundation.Node, new() => view.Add<T>(name, parent);

    public void Dispose()
    {
        // The view was built on the locale's services, so it is disposed before them.
        view.Dispose();
        locale.Dispose();
    }
}
