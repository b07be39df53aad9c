/*
 * Takes all its behaviour from GameOverWindow and adds nothing.
 */
namespace Youlei.Game;

public sealed class UIGameOver : GameOverWindow;
