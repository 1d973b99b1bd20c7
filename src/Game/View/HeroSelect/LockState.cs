using Core;
using Util;
using View.Util;

namespace View.HeroSelect;

/// <summary>
/// The achievement lock of one hero-selection control: its lock and "new" marks and the tooltip that names the
/// achievement with its progress; it unlocks in place when its achievement is announced.
/// </summary>
internal sealed class LockState(Engine.Host.Node lockMark, Engine.Host.Node newMark, FloatingTip? tooltip)
{
    public MasterAchievement? Achievement { get; private set; }
    public int Progress { get; private set; }
    public bool Locked => lockMark.Active;
    public Engine.Host.Node NewMark => newMark;

    public void Set(bool locked, MasterAchievement? achievement, int progress)
    {
        (Achievement, Progress) = (achievement, progress);
        lockMark.Active = locked;
        newMark.Active = false;
        Refresh();
    }

    /// <summary>True when the progress changed and the tooltip was rewritten.</summary>
    public bool UpdateProgress(string id, int progress)
    {
        if (Achievement?.Id != id || Progress == progress)
            return false;
        Progress = progress;
        Refresh();
        return true;
    }

    /// <summary>True when this control's achievement is the one announced: the lock goes and the "new" mark shows.</summary>
    public bool Unlock(string id)
    {
        if (Achievement is null || Achievement.Id != id)
            return false;
        lockMark.Active = false;
        newMark.Active = true;
        return true;
    }

    /// <summary>The achievement's description with its values, and " (n/Repeat)" for an accumulating one.</summary>
    public static string Line(MasterAchievement achievement, int progress)
    {
        var line = LocalizeStringUtil.GetLocalization(achievement.Desc, achievement.GetTextValue().Cast<object?>().ToList());
        return achievement.Accum ? line + $" ({progress}/{achievement.Repeat})" : line;
    }

    private void Refresh()
    {
        if (tooltip?.tip is not { } holder)
            return;
        holder.Find("Text")!.GetComponent<Label>()!.Text = Achievement is null ? "" : Line(Achievement, Progress);
        holder.Active = false;
        tooltip.Enabled = Achievement is not null;
    }
}
