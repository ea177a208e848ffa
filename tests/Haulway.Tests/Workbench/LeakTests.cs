using Haulway.Driving;
using Haulway.Engine;
using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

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

        void NoteScene() => seen.Note(() => Scenes.Active.Roots);
    }

    [Fact]
    public void Nothing_holds_on_to_the_road_behind_an_endless_ride()
    {
        using var game = Pilot.Start(LongSessions.OffRoadStart);
        var seen = new Sightings();
        Scenes.Find<TerrainGenerator>()!.TerrainPieceCreated += piece => seen.Note(() => [piece.Object]);

        game.RideOffRoadTo(km: 0.6f);

        // The road in reach stays, and so may a piece or two in the physics library's pools.
        var laid = Scenes.FindAll<TerrainPiece>(includeInactive: true).Count;
        Assert.InRange(seen.HeldCount, laid, laid + 4);
        Assert.True(seen.Count > 2 * seen.HeldCount);
    }

    private sealed class Sightings
    {
        private readonly List<WeakReference<SceneObject>> objects = [];

        public int Count => objects.Count;

        public int HeldCount => Held().Count;

        // Found in here, since a list on the test's own stack would hold them too.
        public void Note(Func<IEnumerable<SceneObject>> find) =>
            objects.AddRange(find().Select(one => new WeakReference<SceneObject>(one)));

        public IEnumerable<string> GoneButHeld() => Held().Where(one => one.IsGone).Select(one => one.Name).Distinct();

        private List<SceneObject> Held()
        {
            Assert.NotEmpty(objects);
            GC.Collect();
            return [.. objects.Select(weak => weak.TryGetTarget(out var one) ? one : null).OfType<SceneObject>()];
        }
    }
}
