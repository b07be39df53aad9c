/*
 * Fills the shared handbook window with this tower's monsters, giving GoldForHero as each one's
 * gain.
 */
namespace Youlei.Game;

public sealed class Zorvex_UIHandbook : HandbookWindow<Zorvex_Monster>
{
    protected override string Gain(Zorvex_Monster monster) => monster.GoldForHero() + "金";
}
