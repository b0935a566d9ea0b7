namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>Every test that needs the window shares the one fixture.</summary>
[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DesktopHostFixture>
{
    public const string Name = "Desktop window";
}
