/*
 * Builds one flat table of key pairs when the class is first used, and input code can walk it to
 * turn MonoGame keys into engine keys. Letters, digits and function keys come from loops over
 * consecutive enum values, the rest from a hand-written list.
 */
using Microsoft.Xna.Framework.Input;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Desktop.Input;

/// <summary>MonoGame key codes for each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>Every mapped pair; several MonoGame keys may feed one engine key (Enter and keypad Enter are one key in SDL).</summary>
    public static readonly (Keys From, Key To)[] Pairs = Build();

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>();
        for (var i = 0; i < 26; i++)
        {
            // Offsets both enums by the same step, so Key must number its letters consecutively as
            // Keys does: i = 2 pairs Keys.C with Key.A + 2.
            pairs.Add((Keys.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Keys.D0 + i, Key.D0 + i));
            // Gives each digit a second source, so Key.D0 + i appears in two pairs and a lookup by
            // engine key must expect both.
            pairs.Add((Keys.NumPad0 + i, Key.D0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            pairs.Add((Keys.F1 + i, Key.F1 + i));
        }

        // Minus, Plus and Period also get two sources each, main keyboard and keypad.
        pairs.AddRange(new (Keys, Key)[]
        {
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape),
            (Keys.Back, Key.Backspace), (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete),
            (Keys.Home, Key.Home), (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemMinus, Key.Minus), (Keys.Subtract, Key.Minus),
            (Keys.OemPlus, Key.Plus), (Keys.Add, Key.Plus),
            (Keys.OemPeriod, Key.Period), (Keys.Decimal, Key.Period), (Keys.OemComma, Key.Comma),
        });
        return pairs.ToArray();
    }
}
