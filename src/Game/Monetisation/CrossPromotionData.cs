namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>The cross-promotion feed: the makers' other games.</summary>
public sealed class CrossPromotionData
{
    public List<CrossPromotionGameData>? CrossPromotionGameDataList { get; set; } = new();
}

/// <summary>One promoted game: its id in the makers' ad network, its button picture and its store page.</summary>
public sealed class CrossPromotionGameData
{
    public int Pid { get; set; }

    public string ImageURL { get; set; } = "";

    public string RedirectURL { get; set; } = "";
}
