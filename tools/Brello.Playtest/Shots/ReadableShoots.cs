/*
 * Plays two games in turn through weather, night, a finished theft, a theft that ends in an
 * arrest, and the frog's visit. At each moment the local Measure has one shared SceneCheck look
 * for faults and passes them to the photographer. Its counts run on across both games, so whether
 * there was anything to measure is judged once, at the end.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

/// <summary>
/// Measures the busy moments that the other shoots photograph: weather, night and the visitors' acts.
/// A moment is photographed only when it fails, under its name with "unreadable-" before it.
/// </summary>
public static class ReadableShoots
{
    [Shoot]
    public static void Readable(Photographer camera)
    {
        var check = new SceneCheck();
        using (var game = new GameDriver(3).Grow())
        {
            game.Run(12);
            foreach (var weather in (WeatherType[])[WeatherType.Wind, WeatherType.Rain, WeatherType.Snow])
            {
                EnvironmentManager.Instance.ChangeWeather(weather);
                game.Calm().Run(5);
                // Rain is measured as "rain", so its failure is photographed as "unreadable-rain".
                Measure(game, weather.ToString().ToLowerInvariant());
            }

            game.GoToBar(2);
            game.Grow().Calm();
            EnvironmentManager.Instance.SetDayTime(day: false);
            game.Run(18.5f);
            Measure(game, "night");
        }

        using (var game = new GameDriver(2).Grow().Calm())
        {
            game.Wheel(Screen.Center, 30);
            game.Grant(money: 48_000);
            var thief = game.AwaitThief();
            game.Run(3);
            Measure(game, "thief-stealing");
            game.RunUntil(() => thief.isStealDone);
            game.Run(1.3f);
            Measure(game, "thief-celebrating");
            game.RunUntil(() => !game.Visitors().isHaveThef);

            game.Calm().AwaitThief();
            while (thief.currentTouchCount > 0)
            {
                game.Tap(thief);
                // What a blow sets off goes off while the thief is in the player's eye.
                game.Run(0.1f);
                Measure(game, "thief-hit");
            }
            // While GetCop gives null the comparison is false, so this waits for a police cat to
            // exist as well as for its catch state.
            game.RunUntil(() => game.Visitors().GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
            game.Run(1);
            Measure(game, "police-arrest");
            game.RunUntil(() => !game.Visitors().isHavePolice);
            game.UI.CloseAllPopUp();

            game.Calm().AwaitFrog();
            Measure(game, "frog");
        }
        camera.Passing.UnionWith(check.Passing);
        camera.Problems.AddRange(check.Vacant("the busy moments"));
        // Vacant asks only after faces, labels and effects, so a run without an acting visitor
        // must be caught here.
        if (check.Visitors == 0)
            camera.Problems.Add("the busy moments: the check found no visitors to measure");

        void Measure(GameDriver game, string name)
        {
            // The check reads the scene as last presented, so labels are placed afresh first, or
            // it would judge them at stale positions.
            game.Stage.Present();
            Standoff.PlaceAll();
            var problems = check.Measure(name);
            if (problems.Count > 0)
                camera.Take(game, "unreadable-" + name);
            camera.Problems.AddRange(problems);
        }
    }
}
