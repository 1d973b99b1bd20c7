/*
 * Holds one card as read from the document, with its skills kept as raw JSON. The IntendTo marks
 * name the type each skill is test-built into during loading.
 */
namespace Core;

/// <summary>Master record of one card at one grade.</summary>
public class MasterCard
{
    public string? Id;
    public string? OriginType;
    public bool SummonOnly;
    public bool Enabled;
    public bool CollectionShow;
    public int Tier;
    public int UnlockAt;
    public string? Name;
    public string? Desc;
    public int Price;
    public EElement Element;
    public EDefenceType DefenceType;
    public string? Image;
    public int Atk;
    public int Rcv;
    [IntendTo(typeof(GameMaster.BattleScene.CardSkill))]
    public JsonData? LeaderSkill;
    [IntendTo(typeof(GameMaster.BattleScene.CardSkill))]
    public JsonData? PassiveSkill1;
    [IntendTo(typeof(GameMaster.BattleScene.CardSkill))]
    public JsonData? PassiveSkill2;
    public Dictionary<string, object>? Tags;
    public string? AttackParticle;
    public string? AttackMotion;
    public string? PromoteTo;
    /// <summary>
    /// The loader overwrites this with 1 or 2 for cards of the second and third lists; cards of the
    /// first list keep the document's value.
    /// </summary>
    public int Grade;
    public int RuneCount = 1;
    public List<string>? Speech;
    public List<string>? Keywords;
    /// <summary>
    /// For enabled cards the loader copies these three texts into the "Desc" of the matching skill.
    /// </summary>
    public string? LeaderSkillDesc;
    public string? PassiveSkill1Desc;
    public string? PassiveSkill2Desc;
    [IntendTo(typeof(GameMaster.CardLifeSkill))]
    public JsonData? LifeSkill;
    public bool MonsterCard;
}
