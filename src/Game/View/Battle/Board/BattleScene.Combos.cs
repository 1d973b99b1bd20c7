using Core;
using Foundation;
using View.Util;

namespace View.Battle;

public sealed partial class BattleScene
{
    private List<CombinationInfo> shownCombos = [];

    /// <summary>The combinations last announced.</summary>
    public IReadOnlyList<CombinationInfo> ShownCombos => shownCombos;

    /// <summary>The field's combinations were worked out again; a change clears what the board shows.</summary>
    public void CalcCombination(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Combinations) is List<CombinationInfo> combos)
            shownCombos = combos;
        if (message.GetValueOrDefault(MsgKey.Changed) is true)
            ClearCombinationDisplay();
    }

    /// <summary>A combination formed: the stone takes its colours and starts its sparks.</summary>
    public void OnCombination(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Combination) is CombinationInfo info)
            stoneEffect?.Play(info.Type);
    }

    /// <summary>The turn ends: after a short look the combination display goes back to rest.</summary>
    public async Task EndTurn(GameMessage message)
    {
        await Delay(500);
        ClearCombinationDisplay();
    }

    /// <summary>The battle is won: the stone goes back to its idle look.</summary>
    public void BattleWin(GameMessage message) => stoneEffect?.Stop();

    private void ClearCombinationDisplay()
    {
        foreach (var field in Fields)
            field.Card?.StopEffect(false, ParticleDestroyTiming.Invalid);
        stoneEffect?.Stop();
    }
}
