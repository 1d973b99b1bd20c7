/*
 * Turns the next reachable map node into a potion shop, walks the hero in and checks the shop's
 * row, a long press and a purchase. The token, the gold and the potion belt must be prepared
 * before the node is submitted, because the place is entered from that state.
 */
using Core;
using Game.Tests.GameScreen;
using View.Scenes;

namespace Game.Tests.Map;

[Collection(SharedState.Name)]
public sealed class PotionShopViewTests
{
    [Fact]
    public void The_row_is_centred_a_slow_press_buys_nothing_and_a_bought_potion_leaves_its_place_empty()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var next = map.Created.Values.First(n => n.Reachable);
        // View node and model token share an id, which is how the token behind the node is found.
        var token = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (token.MasterId, token.Type) = ("Node_PotionShop", "PotionShop");
        var user = f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        user.Gold = 5000;
        // The fixture frees the potion belt so the purchase has room.
        for (int i = 0; i < user.Potions.Count; i++)
            user.Potions[i] = null;
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        var shop = f.Game.Node.GetComponentsInChildren<PotionShopSceneView>().Single();
        int n = shop.created.Count;
        Assert.True(n > 0);
        // With five potions and a gap g the first lies at g * (1 - 5) / 2 = -2g and the last at
        // +2g.
        Assert.Equal(shop.gridGap * (1 - n) * 0.5f, shop.created[0].Node.AnchoredPosition.X, 0.01f);
        Assert.Equal(-shop.created[0].Node.AnchoredPosition.X, shop.created[n - 1].Node.AnchoredPosition.X, 0.01f);

        var item = shop.created.Last();
        var box = item.Node.WorldBounds;
        f.App.Input.MousePosition = box.Position + box.Size / 2;
        f.App.Host.Step(2);
        f.App.Input.PressMouse(Raylib_cs.MouseButton.Left);
        // Holding for 0.4 s makes the release count as something other than a click, so the potion
        // must still be there.
        f.App.Host.StepSeconds(0.4);
        f.App.Input.ReleaseMouse(Raylib_cs.MouseButton.Left);
        f.App.Host.Step(2);
        f.Settle();
        Assert.NotNull(item.Potion);

        item.OnSubmit();
        f.Settle();
        Assert.Null(item.Potion);
        // The sold item keeps its entry, so the others keep their indexes.
        Assert.Equal(n, shop.created.Count);
        Assert.Empty(f.Exceptions);
    }
}
