/*
 * Yields sprite definitions lazily in a fixed order: player beans, enemies, the lists of the other
 * art classes, then icon and logo. Nothing is drawn here; each entry carries a callback that
 * SpriteDef.Render runs later.
 */
namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Every sprite the game ships, in listing order.</summary>
public static class SpriteCatalogue
{
    /// <summary>All sprite definitions.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        for (var i = 0; i < BeanLook.All.Length; i++)
        {
            // A fresh local per pass, so each drawing callback keeps its own look even when it
            // runs after the loop has moved on.
            var look = BeanLook.All[i];
            yield return new SpriteDef(
                $"sprites/characters/Bean{i}.png", 256, 256,
                $"Cowboy bean, look {i} \"{look.Name}\" (player sprite and shop picture of ShopItem{i + 1})",
                p => CowboyBeanArt.Draw(p, look), PivotY: 0.5f);
        }

        yield return new SpriteDef("sprites/enemies/ZombieSprite.png", 256, 256, "Zombie bean (Easy enemy), faces right", ZombieArt.Bean);
        yield return new SpriteDef("sprites/enemies/ZombiePotatoe.png", 256, 256, "Zombie potato (Medium enemy), faces right", ZombieArt.Potato);
        yield return new SpriteDef("sprites/enemies/ZombieWithBrainSprite.png", 256, 256, "Zombie bean with an open skull and brain (Hard enemy), faces right", ZombieArt.Brain);
        foreach (var def in WorldSprites.All().Concat(UiArt.All()).Concat(UiArt.Widgets()).Concat(IconArt.All()).Concat(CollectibleArt.All()))
        {
            yield return def;
        }

        yield return new SpriteDef("sprites/ui/AppIcon.png", 256, 256, "Application icon: the logo's zombie bean in a cowboy hat on a round badge (window icon and the Linux desktop entry)", LogoArt.Icon);
        // The design width equals the pixel width, so Render scales by 1; the default of 256 would
        // scale by 4.
        yield return new SpriteDef("sprites/ui/Logo.png", 1024, 512, "Game logo \"Zombie Bean Rodeo\" with a zombie bean in a cowboy hat", LogoArt.Draw, DesignWidth: 1024);
    }
}
