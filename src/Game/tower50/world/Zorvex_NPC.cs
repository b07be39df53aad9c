/*
 * A Talker with nothing added, which FloorTemplate50 attaches to NPC entities.
 */
namespace Youlei.Game;

public sealed class Zorvex_NPC : Talker;
