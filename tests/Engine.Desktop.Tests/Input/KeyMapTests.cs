/*
 * Checks the table of key pairs from MonoGame to the engine: no engine key is left out, chosen
 * pairs are present and no source key has two meanings.
 */
using Microsoft.Xna.Framework.Input;
using ZombieBeanRodeo.Engine.Desktop.Input;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyIsFedByAMonoGameKey()
    {
        var fed = KeyMap.Pairs.Select(p => p.To).ToHashSet();
        // None means no key, so it needs no source.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !fed.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.D7, Key.D7)]
    [InlineData(Keys.NumPad7, Key.D7)]
    [InlineData(Keys.F12, Key.F12)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.Escape, Key.Escape)]
    public void RangesLineUp(Keys from, Key to)
    {
        Assert.Contains((from, to), KeyMap.Pairs);
    }

    [Fact]
    public void NoMonoGameKeyFeedsTwoEngineKeys()
    {
        // Two sources may share a target, as D7 and NumPad7 do, so the grouping is by source.
        // Distinct lets a repeated identical pair pass.
        var duplicates = KeyMap.Pairs.GroupBy(p => p.From).Where(g => g.Select(p => p.To).Distinct().Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }
}
