/*
 * Matches the battle's field against a list of ids in one pass, comparing each card's OriginType
 * by ordinal string equality, and leaves the scene condition to the base class once the cards
 * agree.
 */
namespace Core;

/// <summary>Holds in a battle whose field holds exactly the listed card families, in field order.</summary>
public class ACCheckFieldCards : ACCheckBattleScene
{
    public List<string> FieldCardIds = new();

    internal override AchievementCondition Copy()
    {
        var copy = (ACCheckFieldCards)base.Copy();
        copy.FieldCardIds = FieldCardIds == null ? null! : new List<string>(FieldCardIds);
        return copy;
    }

    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg)
    {
        if (scene is not GameMaster.BattleScene battle)
            return false;
        int matched = 0;
        foreach (var card in battle.fields)
        {
            if (card == null)
                continue;
            // Empty slots do not advance the count: ids A, B match a field of A, null, B, while a
            // third card finds matched at 2 and fails before the list is indexed past its end.
            if (matched == FieldCardIds.Count || !string.Equals(card.OriginType, FieldCardIds[matched], StringComparison.Ordinal))
                return false;
            matched++;
        }
        return matched == FieldCardIds.Count && base.CheckContext(scene, msg);
    }
}
