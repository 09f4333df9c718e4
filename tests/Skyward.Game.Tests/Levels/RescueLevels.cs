using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

/// <summary>The levels won by carrying people to safety, with how many people each one carries, and where a rescue begins.</summary>
internal static class RescueLevels
{
    private static readonly (int level, int persons)[] Table =
    [
        (0, 1), (2, 1), (3, 1), (4, 1), (6, 1), (7, 1), (8, 2),
        (9, 1), (10, 1), (11, 1), (12, 1), (13, 2), (14, 1), (15, 1),
    ];

    public static TheoryData<int> Numbers => new(Table.Select(r => r.level));

    public static TheoryData<int, int> WithPersons
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (level, persons) in Table) data.Add(level, persons);
            return data;
        }
    }

    /// <summary>The pick-up spot no drop leads on to: where the level's rescue starts.</summary>
    public static PickUpHandler FirstPickUp(PickUpHandler[] pickUps)
    {
        var reached = pickUps.Select(p => p.finalSpot.GetComponent<DropPerson>()!.PickingPoint_2nd).ToHashSet();
        return pickUps.Single(p => !reached.Contains(p.gameObject));
    }
}
