namespace Core;

public partial class User
{
    internal const string GoldTicketId = "GoldTicket";

    /// <summary>Gains the amount times the gold ratio, rounded up; a negative amount is refused with "Minus".</summary>
    public GameMessage AddGold(int n, GameMaster.Scene scene)
    {
        if (n < 0)
            throw new RuleRefusal(RuleRefusal.Minus);
        int g = Util.DoubleToInt(Math.Ceiling(GoldRatio * n));
        Gold += g;
        totalGetGold += g;
        var answer = new GameMessage(GMEvent.GoldAdded) { [MsgKey.Total] = Boxed.Int(Gold), [MsgKey.Amount] = Boxed.Int(g) };
        OnEvent(scene, answer, UserGameEvent.GetGold, g);
        return answer;
    }

    /// <summary>
    /// In a shop whose ticket is unused, a gold ticket artifact pays instead (nothing is spent or raised).
    /// Otherwise pays the amount, refused with "NOT_ENOUGH_GOLD" when short, counts it for the scene and
    /// raises SpendGold with the amount.
    /// </summary>
    public GameMessage SpendGold(GameMaster.Scene scene, int n)
    {
        if (TicketPays(scene, out var shop, out var ticket))
        {
            shop._goldCouponUsed = true;
            return new GameMessage(GMEvent.ArtifactActivated) { [MsgKey.ArtifactId] = Boxed.Int(ticket.Id), [MsgKey.Delay] = Boxed.Bool(true) };
        }
        if (Gold < n)
            throw new RuleRefusal(RuleRefusal.NotEnoughGold);
        Gold -= n;
        var answer = new GameMessage(GMEvent.GoldSpent) { [MsgKey.Total] = Boxed.Int(Gold), [MsgKey.Amount] = Boxed.Int(n) };
        int spent = spentGoldByScene.GetValueOrDefault(scene) + n;
        spentGoldByScene[scene] = spent;
        SpentGoldInLastScene = spent;
        OnEvent(scene, answer, UserGameEvent.SpendGold, n);
        return answer;
    }

    /// <summary>True when <see cref="SpendGold"/> would pay the amount rather than refuse it.</summary>
    public bool CanSpendGold(GameMaster.Scene scene, int n) => Gold >= n || TicketPays(scene, out _, out _);

    private static bool TicketPays(GameMaster.Scene scene, out IGoldTicket shop, out Artifact ticket)
    {
        shop = (scene as IGoldTicket)!;
        ticket = null!;
        if (shop is not { _goldCouponUsed: false }
            || scene.user?.Artifacts.FirstOrDefault(a => a.MasterID == GoldTicketId) is not { } found)
            return false;
        ticket = found;
        return true;
    }

    public GameMessage AddFood(int n, GameMaster.Scene scene)
    {
        Food = Math.Min(Food + n, MaxFood);
        var answer = new GameMessage(GMEvent.FoodAdded) { [MsgKey.Total] = Boxed.Int(Food), [MsgKey.Max] = MaxFood, [MsgKey.Added] = n };
        OnEvent(scene, answer, UserGameEvent.GetFood, n);
        return answer;
    }

    /// <summary>Eats food, refused with "NOT_ENOUGH_FOOD" when short; raises UseFood.</summary>
    public GameMessage UseFood(int n, GameMaster.Scene scene)
    {
        if (Food < n)
            throw new RuleRefusal(RuleRefusal.NotEnoughFood);
        Food -= n;
        var answer = new GameMessage(GMEvent.FoodUsed) { [MsgKey.Total] = Boxed.Int(Food), [MsgKey.Max] = MaxFood, [MsgKey.Used] = n };
        OnEvent(scene, answer, UserGameEvent.UseFood, n);
        return answer;
    }
}
