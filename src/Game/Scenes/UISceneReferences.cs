using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the UI part of the scene hands to the rest of the scene.</summary>
/// <param name="Controller">The UI controller.</param>
/// <param name="Canvas">The canvas rectangle.</param>
/// <param name="Controls">A full-screen layer over the HUD and under the overlay screens, for the on-screen controls.</param>
/// <param name="Game">The HUD.</param>
/// <param name="GameContinue">The continue offer.</param>
/// <param name="GameOver">The game-over summary.</param>
/// <param name="Score">The score counter.</param>
/// <param name="Coin">The coin counter.</param>
/// <param name="Fairness">The fairness controller.</param>
/// <param name="EventSystem">The event system that turns pointers into UI events.</param>
public sealed record UISceneReferences(
    UIController Controller,
    RectTransform Canvas,
    RectTransform Controls,
    UIGame Game,
    UIGameContinue GameContinue,
    UIGameOver GameOver,
    UIViewScore Score,
    UIViewCoin Coin,
    FairnessController Fairness,
    EventSystem EventSystem);
