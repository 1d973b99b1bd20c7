namespace Core;

/// <summary>Holds in a battle whose field holds exactly the listed card families, in field order.</summary>
public class ACCheckFieldCards : ACCheckBattleScene
{
    public List<string> FieldCardIds = new();

    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg)
    {
        if (scene is not GameMaster.BattleScene battle)
            return false;
        var onField = battle.fields.Where(c => c != null).Select(c => c!.OriginType);
        return onField.SequenceEqual(FieldCardIds, StringComparer.Ordinal) && base.CheckContext(scene, msg);
    }
}
