namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// The one place where per-type designer data is looked up: sounds, sprites, missions and shop items.
/// References left unset by the scene are loaded from the content folder when the controller is created.
/// </summary>
public sealed class AssetController : Component
{
    private static AssetController? _instance;

    static AssetController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static AssetController? Instance => _instance;

    /// <summary>The music and sound-effect entries; loaded by the audio set-up, which owns the mixer they play through.</summary>
    public Audio.AudioAsset? AudioAsset { get; set; }

    /// <summary>The project-document data; only the README writer reads it, so the game leaves it unset.</summary>
    public Tools.BitbucketAsset? BitbucketAsset { get; set; }

    /// <summary>The fifty missions.</summary>
    public MissionAsset? MissionAsset { get; set; }

    /// <summary>The fifty shop items.</summary>
    public ShopItemAsset? ShopItemAsset { get; set; }

    /// <summary>The enemy, item and bean sprites.</summary>
    public SpriteAsset? SpriteAsset { get; set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        MissionAsset ??= MissionAsset.Load();
        ShopItemAsset ??= ShopItemAsset.Load();
        SpriteAsset ??= SpriteAsset.Load();
    }
}
