/*
 * Checks an animator on a stepped stage, by the order in which its states are entered and left.
 */
namespace Brello.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void AOneShotPlaysToItsEndAndThenTheLastDeclaredFlagWins()
    {
        using var stage = new Driver();
        var animator = stage.Stage.Root.Add(new Animator().Loop("Idle").Loop("Walk", when: "Walks").Loop("Sit", when: "Sits").Once("Jump", 1));
        stage.Step();
        List<string> events = [];
        animator.StateEntered += state => events.Add("+" + state);
        animator.StateExited += state => events.Add("-" + state);

        animator.Trigger("Jump");
        animator.SetFlag("Sits", true);
        // Walks is set last, yet Sit follows the jump because it is declared after Walk.
        animator.SetFlag("Walks", true);
        stage.Run(0.9f);
        Assert.Equal("Jump", animator.State);

        // 0.9 + 0.2 = 1.1 seconds, just past the jump's 1.
        stage.Run(0.2f);
        animator.SetFlag("Sits", false);
        stage.Step();
        Assert.Equal(["-Idle", "+Jump", "-Jump", "+Sit", "-Sit", "+Walk"], events);
    }
}
