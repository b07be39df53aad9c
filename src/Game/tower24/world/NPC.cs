/*
 * Gives the tower's characters their own component type, with behaviour inherited from Talker.
 */
namespace Youlei.Game;

public sealed class NPC : Talker;
