using Core;

namespace View.Game;

public partial class GameScene
{
    /// <summary>
    /// The shared objects of a run: the game screen's own effector (empty key only), the toast, achievement
    /// toast and yes/no popup templates, model scenes by id, scene-view templates by name, the run timer, the
    /// run's master tables and the card sort order. An answer of another type than the one asked counts as none.
    /// </summary>
    public override T? ProvideResource<T>(string key) where T : class
    {
        if (base.ProvideResource<T>(key) is { } found)
            return found;
        return Provide(typeof(T), key) as T;
    }

    private object? Provide(Type type, string key)
    {
        if (type == typeof(ScreenEffector))
            return key.Length == 0 ? screenEffector : null;
        if (type == typeof(ViewTemplate<ToastMessage>))
            return Template<ToastMessage>(toastMsg);
        if (type == typeof(ViewTemplate<AchievementToastMessage>))
            return Template<AchievementToastMessage>(achievementMsg);
        if (type == typeof(ViewTemplate<View.YesNoPopup>))
            return Template<View.YesNoPopup>(YesNoPopup);
        if (type == typeof(GameMaster.Scene))
            return gm?.GetScene(key);
        if (type == typeof(SceneViewTemplate))
            return SceneViewTemplateNamed(key);
        if (type == typeof(Timer))
            return timer;
        if (type == typeof(MasterTable))
            return key == "Origin" ? originTable : gm?.MasterTable;
        if (type == typeof(string) && key == "CardSort")
            return gm?.gameSeed.CardSort;
        return null;
    }

    private ViewTemplate<TView>? Template<TView>(string name) where TView : Engine.Host.Component =>
        name.Length == 0 ? null : new ViewTemplate<TView>(Host.Templates, name);

    /// <summary>The template of that name from the list; for a name the list lacks, the stand-in view when there is one (logged as an error).</summary>
    private SceneViewTemplate SceneViewTemplateNamed(string name)
    {
        if (popupPrefabs.Contains(name))
            return new SceneViewTemplate(Host.Templates, name);
        if (standInPrefab.Length == 0)
            throw new KeyNotFoundException($"the game screen has no scene-view template named \"{name}\"");
        Foundation.Log.Error($"no scene-view template named \"{name}\"; the view \"{standInPrefab}\" stands in for it");
        return new SceneViewTemplate(Host.Templates, standInPrefab);
    }
}
