/*
 * Lets a monster put newly created cards into the user's deck. Both actions filter the master
 * table, draw a match with the scene's random generator and have scene.Master build the card; a
 * scene without a master yields an empty answer. AddToUser then gives the card to the user, and
 * only after that does ToDeckRandomIndex place it, with both results travelling in the returned
 * message tree.
 */
namespace Core;

/// <summary>Gives the user a random new card of the tier at grade 1, shuffled into the deck.</summary>
public class MonsterAddRandomRescuedCard : MonsterActionEvent
{
    public int Tier = 1;
    public string? Particle;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        if (scene.Master is not { } master)
            return new GameMessage();
        var candidates = (master.MasterTable.MasterCards ?? []).Where(c => c.Tier == Tier && c.Grade == 1).ToList();
        var card = master.CreateCard(candidates[scene.random.GetUniform(candidates.Count)]);
        // A Wild card gets a concrete element here, drawn from 0, 1 and 2, before the user
        // receives it.
        if (card.Element == (int)EElement.Wild)
            card.Element = scene.random.GetUniform(3);
        var added = MonsterSkillAddCard.AddToUser(scene, monster, card);
        MonsterSkillAddCard.MarkParticle(added, Particle);
        // The placement hangs under the add message itself, whereas MonsterSkillAddCard makes the
        // two siblings.
        added.AddChild(scene.ToDeckRandomIndex(card));
        var answer = new GameMessage();
        answer.AddChild(added);
        return answer;
    }
}

/// <summary>Gives the user new cards of one master card and shuffles them into the deck.</summary>
public class MonsterSkillAddCard : MonsterActionEvent
{
    public string MasterId = "저주1";
    public int Amount = 3;
    public string? Particle;

    public MonsterSkillAddCard()
    {
        Icon = "Unknown";
        Name = "MONSTER_ACTION_NAME_UNKNOWN";
        Desc = "MONSTER_ACTION_DESC_UNKNOWN";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        if (scene.Master is not { } master)
            return new GameMessage();
        var answer = new GameMessage();
        var created = new List<Card>();
        var candidates = (master.MasterTable.MasterCards ?? []).Where(c => c.Id == MasterId).ToList();
        for (int i = 0; i < Amount; i++)
        {
            // Drawn anew for each copy, so when several master cards share the Id, one run can mix
            // them. The order of draws is card, then element if Wild; changing it changes what the
            // same random sequence produces.
            var chosen = candidates[scene.random.GetUniform(candidates.Count)];
            var card = master.CreateCard(chosen);
            if (chosen.Element == EElement.Wild)
                card.Element = scene.random.GetUniform(3);
            var added = AddToUser(scene, monster, card);
            added[MsgKey.Index] = Boxed.Int(i);
            added[MsgKey.TotalCount] = Amount;
            MarkParticle(added, Particle);
            answer.AddChild(added);
            created.Add(card);
        }
        // Placement waits until the user holds all the new cards. With Amount 3 the answer lists
        // three adds, indexed 0 to 2, then three placements.
        foreach (var card in created)
            answer.AddChild(scene.ToDeckRandomIndex(card));
        return answer;
    }

    /// <summary>The card joins the user's deck, marked as coming from the monster.</summary>
    internal static GameMessage AddToUser(GameMaster.BattleScene scene, Monster monster, Card card)
    {
        var user = scene.RequiredUser;
        var added = user.AddCard(scene, card, true, false);
        added[MsgKey.FromMonster] = Boxed.Int(monster.Id);
        return added;
    }

    /// <summary>
    /// A null or empty particle leaves the key out of the message altogether.
    /// </summary>
    internal static void MarkParticle(GameMessage added, string? particle)
    {
        if (!string.IsNullOrEmpty(particle))
            added[MsgKey.Particle] = particle;
    }
}
