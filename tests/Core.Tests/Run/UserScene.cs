using Core;

namespace Core.Tests;

/// <summary>
/// The top of the small runs tests build without a hero selection: a scene that hands out the user it holds, and
/// a world configuration when given one, as the hero selection and the chain's scenes do.
/// </summary>
public class UserScene : GameMaster.Scene
{
    public User? RunUser;
    public GameMaster.MapConfig? World;

    public override T? GetContext<T>(string key) where T : default => key switch
    {
        "User" when RunUser != null => ContextValue<T>(RunUser, key),
        "MapConfig" when World != null => ContextValue<T>(World, key),
        _ => base.GetContext<T>(key),
    };
}

/// <summary>A shop in which the gold ticket may pay once.</summary>
public class TicketShopScene : UserScene, IGoldTicket
{
    public bool _goldCouponUsed { get; set; }
}
