/*
 * Turns a floor plan of the 24-floor tower into template data: the grid carries the floor's music,
 * and each entity gets the components its kind calls for.
 */
namespace Youlei.Game;

sealed class FloorTemplate24(FloorPlan plan) : FloorTemplate(plan)
{
    protected override IEnumerable<string> Groups => SaveLoad.floorElements;

    /// <summary>
    /// A plan without music yields the word "none" instead of a clip path.
    /// </summary>
    string Music => Plan.Music == null ? "none" : $"Audio/Music/{Plan.Music}{AssetPackage.ClipSuffix}";

    protected override (string, object) Grid() => With(nameof(TilemapManager), (nameof(TilemapManager.BGM), Music));

    /// <summary>
    /// Kinds not named here fall to the last arm and get a collider. A step trigger gets none,
    /// which is how Player.IsWalkedOver tells the two apart.
    /// </summary>
    protected override IEnumerable<(string, object)> Components(EntityPlan entity) => entity.Kind switch
    {
        EntityKind.Monster =>
        [
            Bare(nameof(Monster)), Idling(entity),
            .. Abilities(
                entity,
                (nameof(MagicMonster.MAGIC_ATK), nameof(MagicMonster)),
                (nameof(BloodSuckingMonster.BloodSucking), nameof(BloodSuckingMonster))),
        ],
        EntityKind.Item => [Bare(nameof(Item))],
        EntityKind.Door => [Bare(nameof(Door)), Swinging(entity)],
        EntityKind.Npc => [Bare(nameof(NPC)), Idling(entity)],
        EntityKind.Stairs => Stairs(nameof(Game.Stairs), entity),
        EntityKind.StepTrigger => [Bare(nameof(GridTrigger2))],
        _ => [Bare(nameof(GridTrigger)), Bare(nameof(Collider)), .. entity.Sprite == null ? [] : new[] { Idling(entity) }],
    };
}
