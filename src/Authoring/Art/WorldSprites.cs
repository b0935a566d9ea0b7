/*
 * Lists the sprites of the playing field as definitions; the drawing itself is done by the art
 * classes that the delegates point to. The sequence is lazy: records are created while a consumer
 * enumerates it, and a picture is drawn only when its delegate is called. Tile definitions come
 * from TileArt and are passed on at the end, so one enumeration covers the whole field.
 */
namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Sprite definitions of the field: items, pickups, effects, bars and tiles.</summary>
public static class WorldSprites
{
    /// <summary>
    /// Shared by all five bar sprites so that their ends line up when layered. On a width of 128 px
    /// it leaves 104 px in the middle to stretch.
    /// </summary>
    private const string BarBorder = "12 px left and right, 0 top and bottom (stretch the middle horizontally)";

    /// <summary>All world sprites.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        // One drawing method serves both barrels and the flag picks the open one, so a change to
        // the barrel's shape reaches both sprites.
        yield return new("sprites/items/BarrelOpen.png", 256, 256, "Open wooden barrel with green goo", p => PropsArt.Barrel(p, true));
        yield return new("sprites/items/BarrelClosed.png", 256, 256, "Closed wooden barrel with lid", p => PropsArt.Barrel(p, false));
        yield return new("sprites/items/CactusBig.png", 256, 256, "Tall saguaro cactus on a sand mound", CactusArt.Big);
        yield return new("sprites/items/CactusSmall.png", 256, 256, "Prickly pear cactus on a sand mound", CactusArt.Small);
        yield return new("sprites/items/CactusRound.png", 256, 256, "Round barrel cactus with flowers", CactusArt.Round);
        yield return new("sprites/items/Coin.png", 128, 128, "Gold coin dropped by a destroyed bean", PropsArt.Coin);
        yield return new("sprites/items/Bomb.png", 128, 128, "Round bomb with a lit fuse (super attack)", PropsArt.Bomb);
        // The scale in the text follows from the size: 512 px * 0.3 is about 154 px, shown as 1.5
        // units. A different pixel size would change how big the cloud looks in the game.
        yield return new("sprites/effects/FartCloud.png", 512, 512, "Green fart cloud; drawn white-tinted at 60 % and tweened from scale 0 to 0.3 (about 1.5 units wide at 0.3)", EffectArt.Fart);
        yield return new("sprites/effects/Shadow.png", 256, 96, "Soft shadow ellipse under characters and items", EffectArt.Shadow, PivotY: 0.5f);
        yield return new("sprites/effects/ExplosionBurst.png", 256, 256, "Cartoon explosion burst, the blast's main flash", EffectArt.Burst);
        // Kept white because a tint multiplies the sprite's colour, and white takes on the exact
        // tint.
        yield return new("sprites/effects/EffectDisc.png", 256, 256, "White disc with a soft rim, tinted by code: touch ripples and the blast's reach", EffectArt.Disc);
        yield return new("sprites/effects/EffectRing.png", 256, 256, "White ring with a soft glow, tinted by code: the edge of the blast, splashes", EffectArt.Ring);
        yield return new("sprites/effects/EffectShine.png", 256, 256, "Slanted white streak fading at its sides: the shine swept over the logo and buttons", EffectArt.Shine);
        yield return new("sprites/effects/ParticleFire.png", 128, 128, "Explosion particle: hot round glow, tint and fade over life", EffectArt.Fireball);
        yield return new("sprites/effects/ParticleSmoke.png", 128, 128, "Smoke puff particle", EffectArt.Smoke);
        yield return new("sprites/effects/ParticleSpark.png", 64, 64, "Spark particle", EffectArt.Spark);
        yield return new("sprites/effects/ParticleDust.png", 64, 64, "Sand dust puff particle", EffectArt.Dust);
        yield return new("sprites/bars/BarBackground.png", 128, 16, "Health bar background, white: tinted #449522 / #8F9522 / #952722 by code", BarArt.Background, Border: BarBorder);
        // Background and fill are tinted in matching pairs by code, so colour painted here would
        // distort both.
        yield return new("sprites/bars/BarFill.png", 128, 16, "Health bar fill, white: tinted #68FB2C / #FBEC2C / #FB382C by code; pivot at the left end so horizontal scale shrinks it to the left", BarArt.Fill, PivotX: 0f, Border: BarBorder);
        yield return new("sprites/bars/BarFrame.png", 128, 16, "Dark outline drawn over a bar (health or ammo)", BarArt.Frame, Border: BarBorder);
        yield return new("sprites/bars/AmmoBarBackground.png", 128, 16, "Ammo (super charge) bar background", BarArt.AmmoBackground, Border: BarBorder);
        yield return new("sprites/bars/AmmoBarFill.png", 128, 16, "Ammo (super charge) bar fill, orange; pivot at the left end", BarArt.AmmoFill, PivotX: 0f, Border: BarBorder);
        // Passes the tiles on one by one, which keeps them as lazy as the entries above.
        foreach (var tile in TileArt.All())
        {
            yield return tile;
        }
    }
}
