/*
 * Shows the hero side of the selection: the row of toggles, the chosen hero's figure, texts and
 * skills, and the squad's cards. Switching a toggle on sends SelectUser with the hero's index; the
 * answer reaches ShowHero and ShowSquad, which redraw from the master data. squadCardViews holds
 * the cards now on show, and NotifyUp uses it to tell the squad's cards from others.
 */
using Util;
using Core;
using Engine.Tweening;
using Foundation;
using View.Battle;
using View.HeroSelect;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class UserSelectScene
{
    private readonly List<CardView> squadCardViews = [];

    public IReadOnlyList<CardView> SquadCardViews => squadCardViews;

    internal IReadOnlyList<HeroToggle> HeroToggles => heroToggles;

    public Util.Button? StartButton => startBtn;

    public Util.Button? BackButton => backBtn;

    public EngineNode? StartLock => startLock;

    private void BuildHeroToggles()
    {
        for (int i = 0; i < heroes.Count; i++)
        {
            int index = i;
            var hero = heroes[i];
            var achievement = HeroSelectRules.HeroLock(masterTable, hero.Id);
            bool locked = HeroSelectRules.IsLocked(achievement, completedAchievements);
            var toggle = new HeroToggle(heroRow!, i, hero, RequestResource<Engine.Rendering.Sprite>("Heroes/" + hero.Id));
            heroGroup.Add(toggle.Toggle);
            toggle.Apply(locked, achievement, Progress(achievement), on =>
            {
                // Only switching on an unlocked tile sends a choice; the call for a tile going off
                // ends here.
                if (!on || toggle.Lock.Locked)
                    return;
                toggle.Lock.NewMark.Active = false;
                Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
                SendAction("SelectUser", (MsgKey.Index, index));
            });
            heroToggles.Add(toggle);
        }
    }

    private int Progress(MasterAchievement? achievement) =>
        achievement?.Id is { } id && achievementProgress.TryGetValue(id, out var value) ? value : 0;

    private void ShowHero(MasterUser? hero)
    {
        if (hero is null)
            return;
        // Has to be set before the RefreshSlotLock loop below, which looks up the slot locks by
        // this id.
        selectedHeroId = hero.Id ?? "";
        // With a notification, marking the tile would run its listener and send SelectUser again
        // in reply to its own answer.
        heroToggles.FirstOrDefault(t => t.Hero == hero)?.Toggle.SetIsOnWithoutNotify(true);
        charImage!.Sprite = RequestResource<Engine.Rendering.Sprite>("HeroFull/" + hero.Id);
        charImage.Color = charImage.Color with { A = 0 };
        charImage.FadeTo(1f, 0.25f).SetEase(Ease.OutQuad);
        HeroSelectUi.Localized(charName!, hero.Name ?? "");
        HeroSelectUi.Localized(charStats!, "LABEL_HEROSELECT_STATS", [hero.HP, hero.MP, hero.Gold]);
        HeroSelectUi.Localized(charDesc!, hero.Desc ?? "");
        // Passives without an entry in the text table are dropped; if none is left, the line is
        // emptied.
        var passives = HeroSelectRules.Passives(hero.Passives)
            .Where(p => LocalizeStringUtil.table.Contains(p.Key))
            .Select(p => LocalizeStringUtil.GetLocalization(p.Key, [p.Percent])).ToList();
        charPassive!.Text = passives.Count == 0 ? "" : LocalizeStringUtil.GetLocalization("LABEL_HEROSELECT_PASSIVE", [string.Join(", ", passives)]);
        for (int i = 0; i < artifactSlots.Count; i++)
            RefreshSlotLock(i);
        ShowSkills(hero);
    }

    /// <summary>One button per skill of the hero, shown only: the hero selection uses no skill.</summary>
    private void ShowSkills(MasterUser hero)
    {
        // ToList takes a snapshot, so destroying a child can't disturb the list being walked.
        foreach (var old in skillGrid!.Children.Reverse().ToList())
            old.Destroy();
        for (int i = 0; i < hero.Skills.Count; i++)
        {
            var node = HeroSelectUi.Box(skillGrid, "Skill" + i, i * 88 + 12, 0, 64, 64);
            node.AddComponent<UserSkillButton>().Apply(UserSkill.Create(hero.Skills[i]));
        }
    }

    /// <summary>
    /// A null hero, or one without a squad, leaves the grid empty: the old views are destroyed and
    /// the places hidden before that check.
    /// </summary>
    private void ShowSquad(MasterUser? hero)
    {
        foreach (var view in squadCardViews)
            view.Node.Destroy();
        squadCardViews.Clear();
        var places = squadGrid!.Children;
        foreach (var place in places)
            place.Active = false;
        if (hero is null || HeroSelectRules.SquadOf(masterTable, hero) is not { } squad)
            return;
        var cards = squad.Cards ?? [];
        // Cards beyond the number of places are not shown. A card that SquadCard can't resolve
        // leaves its place hidden, as the place follows the card's index: if card 1 fails, card 2
        // still stands in place 2.
        for (int i = 0; i < cards.Count && i < places.Count; i++)
        {
            if (HeroSelectRules.SquadCard(masterTable, cards[i]) is not var (master, card))
                continue;
            var place = places[i];
            place.Active = true;
            var node = Host.Templates.Instantiate("CardView", place);
            node.Name = master.Id ?? "";
            node.Scale = new System.Numerics.Vector2(CardScale, CardScale);
            var view = node.GetComponent<CardView>()!;
            view.Apply(master, card);
            node.Alpha = 0;
            node.FadeTo(1f, 0.2f).SetDelay(0.03f * i).SetEase(Ease.OutQuad);
            squadCardViews.Add(view);
        }
    }

    /// <summary>A card widget that is not one of the squad's is dropped here.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.UserSkillClicked)
            return;
        if (message.Origin is CardView card)
        {
            if (!squadCardViews.Contains(card))
                return;
            // A pressed squad card lifts a little and settles back on release.
            if (message.Type == MessageEvent.CardPress)
                card.Node.ScaleTo(CardScale * 1.05f, 0.1f);
            else if (message.Type == MessageEvent.CardRelease)
                card.Node.ScaleTo(CardScale, 0.1f);
        }
        // Press and release of a squad card go on up as well, after the scaling.
        base.NotifyUp(message);
    }
}
