/*
 * Strikes an adjacent hero for a fixed amount, which can kill him, unless the divine shield
 * protects him.
 */
namespace Youlei.Game;

public sealed class Zorvex_MagicMonster : StepReaction
{
    public int MAGIC_ATK;

    protected override void React(Cell hero, Cell own)
    {
        if (MAGIC_ATK > 0 && !IsHeroShielded) Strike(MAGIC_ATK, Zorvex_PlayerManager.Fatal);
    }
}
