/*
 * Translates a floor plan into the components of this tower's scene objects, each a component name
 * with its field values. Components chooses the list by the entity's kind, and a kind without a
 * case is reported as a fault at its place in the source.
 */
namespace Youlei.Game;

sealed class FloorTemplate50(FloorPlan plan) : FloorTemplate(plan)
{
    /// <summary>
    /// Shares the save code's list of groups, so building and saving use the same names.
    /// </summary>
    protected override IEnumerable<string> Groups => Zorvex_SaveLoad.floorElements;

    protected override (string, object) Grid() => Bare(nameof(Zorvex_TilemapManager));

    protected override IEnumerable<(string, object)> Components(EntityPlan entity) => entity.Kind switch
    {
        EntityKind.Monster =>
        [
            Bare(nameof(Zorvex_Monster)), Walking(entity),
            .. Abilities(
                entity,
                (nameof(Zorvex_MagicMonster.MAGIC_ATK), nameof(Zorvex_MagicMonster)),
                (nameof(Zorvex_SqueezeMonster.SQUEEZE_ATK_RATE), nameof(Zorvex_SqueezeMonster)),
                (nameof(Zorvex_FallbackMonster.fallback), nameof(Zorvex_FallbackMonster))),
        ],
        EntityKind.Item => [Bare(nameof(Zorvex_Item))],
        EntityKind.Door => [Bare(nameof(Zorvex_Door)), Swinging(entity)],
        EntityKind.Npc => [Bare(nameof(Zorvex_NPC)), Walking(entity)],
        EntityKind.Stairs => Stairs(nameof(Zorvex_Stairs), entity),
        EntityKind.HiddenWall => [With(nameof(Zorvex_HiddenWall), (nameof(Zorvex_HiddenWall.collidedSprite), Sheet(entity))), Swinging(entity)],
        EntityKind.StepTrigger => [Bare(nameof(Zorvex_GridTrigger))],
        _ => throw entity.Source.Fault("this tower has no triggers that are bumped"),
    };

    /// <summary>
    /// The field names here are plain strings, so renaming a field such as idleFrameInterval in
    /// Zorvex_MoveableObject must be repeated by hand.
    /// </summary>
    static (string, object) Walking(EntityPlan entity) =>
        With(nameof(Zorvex_MoveableObject), ("frameSprites", Sheet(entity)), ("idleFrameInterval", IdleFrameSeconds), ("speed", 6));
}
