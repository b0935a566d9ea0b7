namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>What sets one look of the cowboy bean apart.</summary>
public enum BeanExtra
{
    Bandana,
    SheriffStar,
    Mask,
    Moustache,
    Sunglasses,
    Sparkles,
    Poncho,
    Vest,
    ClownNose,
}
