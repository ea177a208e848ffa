using Haulway.Driving;
using Haulway.Engine;
using Haulway.Workbench;

namespace Haulway.Tests;

/// <summary>The bench weighs memory over long sessions; these ask, over short ones, whether what is gone is let go of.</summary>
public class LeakTests
{
    [Fact]
    public void Nothing_holds_on_to_the_scenes_of_an_earlier_round()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var seen = new Sightings();
        game.FramePlayed += NoteScene;
        game.ChangeScenes(LongSessions.ChangesInRound);
        game.FramePlayed -= NoteScene;

        // Statics may point at the last scene of each kind, until the next takes its place.
        game.ChangeScenes(LongSessions.ChangesInRound);

        Assert.Empty(seen.GoneButHeld());

        void NoteScene() => seen.Note(Scenes.Active.Roots);
    }

    [Fact]
    public void Nothing_holds_on_to_the_road_behind_an_endless_ride()
    {
        using var game = Pilot.Start(LongSessions.OffRoadStart);
        var seen = new Sightings();
        game.RideOffRoadTo(km: 0.1f);
        seen.Note(Scenes.FindAll<TerrainPiece>(includeInactive: true).Select(piece => piece.Object));

        game.RideOffRoadTo(km: 0.35f);

        Assert.False(seen.AnyRemains);
    }

    private sealed class Sightings
    {
        private readonly List<WeakReference<SceneObject>> objects = [];

        public bool AnyRemains => Held().Count > 0;

        public void Note(IEnumerable<SceneObject> seen) => objects.AddRange(seen.Select(one => new WeakReference<SceneObject>(one)));

        public IEnumerable<string> GoneButHeld() => Held().Where(one => one.IsGone).Select(one => one.Name).Distinct();

        private List<SceneObject> Held()
        {
            Assert.NotEmpty(objects);
            GC.Collect();
            return [.. objects.Select(weak => weak.TryGetTarget(out var one) ? one : null).OfType<SceneObject>()];
        }
    }
}
