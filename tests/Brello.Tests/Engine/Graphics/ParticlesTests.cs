/*
 * Checks particles emitted by hand: where they fly, when they end and how a limit on life at their
 * birthplace applies. Each test steps the stage a known number of frames, 60 to the second, and
 * then collects the views that would be drawn.
 */
using Brello.Playtest;

namespace Brello.Tests.Engine.Graphics;

public sealed class ParticlesTests : IDisposable
{
    readonly Driver stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Given their places and lives, particles fly from there and last as long as they were told, whatever the style says:
    /// a short life behind a long one in the queue still ends on time.
    /// </summary>
    [Fact]
    public void AParticleGivenItsPlaceAndLifeFliesFromThereForThatLong()
    {
        // The node stands at x 50 to show that a given place is not shifted by it. Rate 0 leaves
        // only the particles emitted below.
        var emitter = stage.Stage.Root.AddChild("Rain", new Vector3(50, 0, 0))
            .Add(new Particles(new VectorSprite("dot", Vector2.One, ""), new ParticleStyle { Rate = 0, Life = 10, Velocity = new(0, -10, 0) }));
        stage.Step();
        emitter.Emit(new Vector3(1, 8, 2), 0.5f);
        emitter.Emit(new Vector3(-1, 3, 0), 0.1f);
        stage.Step(3);

        List<ParticleView> views = [];
        emitter.Collect(views);
        Assert.Equal(2, views.Count);
        var (first, second) = (views[0].Position, views[1].Position);
        Assert.Equal(1, first.X, 3);
        Assert.Equal(2, first.Z, 3);
        // Three frames are 0.05 seconds, so the fall is 10 * 0.05 and the height 7.5.
        Assert.Equal(8 - 10 * 0.05f, first.Y, 3);
        Assert.True(second.Y < 3 && second.X == -1, $"{second}");

        stage.Step(6);
        views.Clear();
        emitter.Collect(views);
        // After nine frames, 0.15 seconds, the second particle's 0.1 is over and the first is at
        // 6.5.
        Assert.Equal(new Vector3(1, 8 - 10 * 0.15f, 2), Assert.Single(views).Position, new Near(0.01f));

        // 39 frames in all make 0.65 seconds, past the longer life of 0.5.
        stage.Step(30);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void APlaceThatComesToAllowLessCutsShortWhatWasBornThere()
    {
        var emitter = stage.Stage.Root.AddChild("Snow").Add(new Particles(new VectorSprite("dot", Vector2.One, ""), new ParticleStyle { Life = 10 }));
        stage.Step();
        emitter.Emit(new Vector3(-1, 5, 0), 4);
        emitter.Emit(new Vector3(1, 5, 0), 4);
        stage.Step(30);
        float roofedUntil = float.PositiveInfinity;
        // The function reads the variable at each call, so the limit can change later without
        // being set again.
        emitter.LongestLifeAt = origin => origin.X < 0 ? roofedUntil : float.PositiveInfinity;

        List<ParticleView> views = [];
        emitter.Collect(views);
        Assert.Equal(2, views.Count);
        // The particles are 0.5 seconds old, so the one at x -1 goes at the next collecting, with
        // no step between.
        roofedUntil = 0.2f;
        views.Clear();
        emitter.Collect(views);
        Assert.Equal(1, Assert.Single(views).Position.X);
    }

    sealed class Near(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < within;
        /// <summary>
        /// Equal hashes for all, since vectors that count as equal may differ in their bits.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
