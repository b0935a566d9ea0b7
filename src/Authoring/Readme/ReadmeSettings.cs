namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>The README writer's own settings: the heading line it starts with and the project's name.</summary>
/// <param name="HeadingText">Text of the first heading line, which names the engine layer the project is built on.</param>
/// <param name="HeadingLink">Where that heading links to.</param>
/// <param name="ProjectName">
/// The project's name as its folder would carry it; the game's name is made from it. It is a setting because a
/// checkout's folder is named by whoever cloned it (a worktree, a CI job), not by the game.
/// </param>
internal sealed record ReadmeSettings(string HeadingText, string HeadingLink, string ProjectName)
{
    /// <summary>The settings of this project.</summary>
    public static ReadmeSettings Default { get; } = new(
        "Zombie Bean Rodeo engine v1.3.0 + CCPA Update + Build Update",
        "src/Engine",
        "zombie-bean-rodeo");
}
