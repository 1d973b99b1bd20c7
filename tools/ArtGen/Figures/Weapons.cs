/*
 * Paints what a figure holds, given a hand position that the caller has worked out. Draw turns the
 * weapon with the pose by building two axes from its angle and placing every point along or across
 * them. DrawOffhand keeps shields, books and lanterns upright and simply offsets them from the
 * hand. Neither touches the canvas transform, so both inherit the lean and scale already set, and
 * the order of strokes alone decides what overlaps.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

/// <summary>Weapons held in the front hand and things held in the back hand.</summary>
internal static class Weapons
{
    /// <summary>
    /// The hand is the grip, at distance zero. An angle of zero points the weapon straight up and a
    /// negative one tips it forward, to the left.
    /// </summary>
    public static void Draw(SKCanvas c, Look look, Weapon weapon, SKPoint hand, float angle)
    {
        var d = new SKPoint(MathF.Sin(angle), -MathF.Cos(angle));
        // The across axis points right when the weapon is upright, so negative across values lie
        // on the forward side, where axe and scythe carry their blades.
        var n = new SKPoint(-d.Y, d.X);
        // With the hand at (-26, -47) and angle zero, At(17) gives (-26, -64) and At(3, -5) gives
        // (-31, -50).
        SKPoint At(float along, float across = 0) => new(hand.X + d.X * along + n.X * across, hand.Y + d.Y * along + n.Y * across);
        var metal = look.WeaponColor;
        switch (weapon)
        {
            case Weapon.Sword or Weapon.FlameSword or Weapon.Greatsword:
            {
                float len = weapon == Weapon.Greatsword ? 54 : 38, w = weapon == Weapon.Greatsword ? 4.5f : 3.2f;
                // The blade runs parallel from 4 to len - 6 and then tapers to its tip: a sword
                // narrows from 32 to 38, a greatsword from 48 to 54.
                var (t0, t1, t2, t3) = (At(4, -w), At(len, 0), At(4, w), At(len - 6, w));
                // Four glows at 10, 19, 28 and 37 go down before the blade, so the fire shows
                // around it and not over it.
                if (weapon == Weapon.FlameSword)
                    for (int i = 0; i < 4; i++)
                        Glow(c, At(10 + i * 9).X, At(10 + i * 9).Y, 12, Palette.EmberHot, 0.7f);
                Cel(c, Poly(t0.X, t0.Y, At(len - 6, -w).X, At(len - 6, -w).Y, t1.X, t1.Y, t3.X, t3.Y, t2.X, t2.Y), weapon == Weapon.FlameSword ? Palette.Light(Palette.Ember, 0.3f) : metal, 1.8f);
                // The guard follows the blade to hide its square base, and the grip then crosses
                // the guard.
                Rod(c, At(3, -8).X, At(3, -8).Y, At(3, 8).X, At(3, 8).Y, look.Trim, 2.6f);
                Rod(c, At(-7).X, At(-7).Y, At(2).X, At(2).Y, Palette.Leather, 3);
                break;
            }
            case Weapon.Dagger:
                Cel(c, Poly(At(3, -2.5f).X, At(3, -2.5f).Y, At(17).X, At(17).Y, At(3, 2.5f).X, At(3, 2.5f).Y), metal, 1.5f);
                Rod(c, At(2, -5).X, At(2, -5).Y, At(2, 5).X, At(2, 5).Y, look.Trim, 2);
                break;
            case Weapon.Axe or Weapon.Cleaver:
                Rod(c, At(-8).X, At(-8).Y, At(36).X, At(36).Y, Palette.Wood, 3.2f);
                // Both blades start one unit past the shaft's centre line, so they overlap the
                // wood and leave no gap.
                var blade = weapon == Weapon.Axe
                    ? Smooth(At(26, 1).X, At(26, 1).Y, At(22, -13).X, At(22, -13).Y, At(38, -15).X, At(38, -15).Y, At(36, 1).X, At(36, 1).Y)
                    : Poly(At(14, 1).X, At(14, 1).Y, At(14, -14).X, At(14, -14).Y, At(40, -16).X, At(40, -16).Y, At(40, 1).X, At(40, 1).Y);
                Cel(c, blade, metal, 1.8f);
                break;
            // The limbs spread 28 units to each side while the arrow lies along the weapon angle,
            // so the angle aims the shot: Attack2's -1.75 points nearly level and forward.
            case Weapon.Bow:
            {
                var arc = new SKPath();
                var top = At(0, 30);
                var bottom = At(0, -30);
                arc.MoveTo(At(-2, 28));
                // A quadratic curve reaches only halfway to its control point, so the bow's belly
                // is at 7, not 16.
                arc.QuadTo(At(16, 0), At(-2, -28));
                using (var ink = Stroke(Palette.Ink, 6.5f))
                    c.DrawPath(arc, ink);
                using (var wood = Stroke(Palette.Wood, 3.5f))
                    c.DrawPath(arc, wood);
                Line(c, At(-2, 28).X, At(-2, 28).Y, At(-2, -28).X, At(-2, -28).Y, Palette.Parchment, 1);
                _ = (top, bottom);
                Rod(c, At(-6).X, At(-6).Y, At(24).X, At(24).Y, Palette.Bone, 1.6f);
                Cel(c, Poly(At(24, -2.5f).X, At(24, -2.5f).Y, At(30).X, At(30).Y, At(24, 2.5f).X, At(24, 2.5f).Y), look.Aura ?? metal, 1.2f);
                // The glow appears only with an aura, which also colours the arrowhead.
                if (look.Aura is { } fire)
                    Glow(c, At(28).X, At(28).Y, 12, fire, 0.9f);
                break;
            }
            // The glow goes under the orb and the two prongs go over its edges, so it looks held.
            // Without an aura, the orb takes the weapon colour.
            case Weapon.Staff:
                Rod(c, At(-26).X, At(-26).Y, At(44).X, At(44).Y, Palette.Wood, 3.4f);
                Glow(c, At(50).X, At(50).Y, 18, look.Aura ?? metal, 0.85f);
                Cel(c, Circle(At(50).X, At(50).Y, 5.5f), Palette.Light(look.Aura ?? metal, 0.3f), 1.6f);
                Rod(c, At(44, -5).X, At(44, -5).Y, At(50, -6).X, At(50, -6).Y, look.Trim, 1.6f);
                Rod(c, At(44, 5).X, At(44, 5).Y, At(50, 6).X, At(50, 6).Y, look.Trim, 1.6f);
                break;
            case Weapon.Lance:
                Rod(c, At(-20).X, At(-20).Y, At(50).X, At(50).Y, Palette.Wood, 3.2f);
                Cel(c, Poly(At(48, -4).X, At(48, -4).Y, At(72).X, At(72).Y, At(48, 4).X, At(48, 4).Y), metal, 1.6f);
                if (look.Aura is { } frost)
                    Glow(c, At(60).X, At(60).Y, 16, frost, 0.7f);
                break;
            case Weapon.Pick:
                Rod(c, At(-8).X, At(-8).Y, At(32).X, At(32).Y, Palette.Wood, 3.2f);
                var pick = new SKPath();
                pick.MoveTo(At(28, -16));
                // The outer curve peaks at 33 and the return passes through 31, leaving the head 2
                // units thick in the middle and pointed at both ends.
                pick.QuadTo(At(38, 0), At(28, 16));
                pick.LineTo(At(31, 0));
                pick.Close();
                Cel(c, pick, metal, 1.6f);
                break;
            case Weapon.Scythe:
                Rod(c, At(-30).X, At(-30).Y, At(40).X, At(40).Y, Palette.Dark(Palette.Wood, 0.3f), 3);
                var hook = new SKPath();
                hook.MoveTo(At(40));
                // One curve goes out to the tip 30 units forward and the other comes back inside
                // it, which makes the crescent.
                hook.QuadTo(At(52, -10), At(34, -30));
                hook.QuadTo(At(44, -10), At(36, 0));
                hook.Close();
                Cel(c, hook, metal, 1.6f);
                break;
            case Weapon.Club:
                Cel(c, Smooth(At(-4, -2.5f).X, At(-4, -2.5f).Y, At(30, -7).X, At(30, -7).Y, At(36).X, At(36).Y, At(30, 7).X, At(30, 7).Y, At(-4, 2.5f).X, At(-4, 2.5f).Y), Palette.Wood, 1.8f);
                break;
            // The neck runs back past the hand. The body's centre turns with the angle, but the
            // oval itself stays upright.
            case Weapon.Lute:
                Rod(c, At(0).X, At(0).Y, At(-22, 12).X, At(-22, 12).Y, Palette.Wood, 3);
                Cel(c, Oval(At(6, -6).X, At(6, -6).Y, 9, 11), SKColor.Parse("#B07A40"), 1.8f);
                Flat(c, Circle(At(6, -6).X, At(6, -6).Y, 2.5f), Palette.Ink, 0);
                break;
            // Nothing is held, so a glow over the hand is the whole weapon.
            case Weapon.Fists:
                Glow(c, hand.X, hand.Y, 16, look.Aura ?? Palette.EmberHot, 0.95f);
                break;
        }
    }

    public static void DrawOffhand(SKCanvas c, Look look, SKPoint hand, Pose pose)
    {
        var col = look.OffColor;
        // Shields and books are centred 4 units forward of the hand and 6 above it; the other
        // items measure from the hand itself.
        float x = hand.X - 4, y = hand.Y - 6;
        switch (look.Offhand)
        {
            case Offhand.Shield:
                Cel(c, Smooth(x - 12, y - 14, x + 12, y - 14, x + 11, y + 4, x, y + 17, x - 11, y + 4), col);
                Cel(c, Circle(x, y - 2, 3), look.Trim, 1.4f);
                break;
            case Offhand.TowerShield:
                Cel(c, RoundRect(x - 15, y - 26, 30, 46, 6), col);
                Line(c, x, y - 22, x, y + 16, look.Trim, 3);
                Line(c, x - 11, y - 6, x + 11, y - 6, look.Trim, 3);
                break;
            // Orb and prism share one glow behind them, tinted by the aura if there is one. The
            // prism's own body keeps OffColor either way.
            case Offhand.Orb or Offhand.Prism:
                Glow(c, hand.X, hand.Y - 8, 18, look.Aura ?? col, 0.9f);
                if (look.Offhand == Offhand.Orb)
                    Cel(c, Circle(hand.X, hand.Y - 8, 6), Palette.Light(look.Aura ?? col, 0.3f), 1.5f);
                else
                    Cel(c, Poly(hand.X, hand.Y - 19, hand.X + 6, hand.Y - 8, hand.X, hand.Y + 2, hand.X - 6, hand.Y - 8), Palette.Light(col, 0.4f), 1.5f);
                break;
            // Here the glow comes last, so it tints the bottle from the front.
            case Offhand.Potion:
                Cel(c, Circle(hand.X, hand.Y - 5, 6), col, 1.6f);
                Cel(c, RoundRect(hand.X - 2.2f, hand.Y - 15, 4.4f, 6, 1), Palette.Bone, 1.2f);
                Glow(c, hand.X, hand.Y - 5, 10, col, 0.5f);
                break;
            case Offhand.Book:
                Cel(c, RoundRect(x - 8, y - 10, 16, 20, 2), col, 1.6f);
                Line(c, x - 5, y - 6, x + 5, y - 6, look.Trim, 1.6f);
                break;
            // Hangs below the hand, since y grows downward: a 6-unit handle, then the lit case
            // from 6 to 18.
            case Offhand.Lantern:
                Line(c, hand.X, hand.Y, hand.X, hand.Y + 6, Palette.Iron, 1.5f);
                Glow(c, hand.X, hand.Y + 12, 16, Palette.Ember, 0.8f);
                Cel(c, RoundRect(hand.X - 5, hand.Y + 6, 10, 12, 2), Palette.Light(Palette.Ember, 0.3f), 1.6f);
                break;
        }
        _ = pose;
    }
}
