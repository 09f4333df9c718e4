namespace Skyward.Game.Tests.Missions;

/// <summary>
/// Looks at the stage after every frame's routines and notes each watched thing whose state text changed. A
/// state of null is not noted, so a one-shot sound is noted each time it starts and never when it ends.
/// </summary>
internal sealed class StageProbe : Behaviour
{
    private readonly List<(Func<string?> read, string? last)> _watched = new();

    public MissionStage stage = null!;

    /// <summary>Watches from now on; the present state is taken as known.</summary>
    public void Watch(Func<string?> read) => _watched.Add((read, read()));

    protected override void LateUpdate()
    {
        for (var i = 0; i < _watched.Count; i++)
        {
            var (read, last) = _watched[i];
            var now = read();
            if (now == last) continue;
            _watched[i] = (read, now);
            if (now is not null) stage.Note(now);
        }
    }
}
