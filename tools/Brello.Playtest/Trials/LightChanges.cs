using System.Diagnostics;

namespace Brello.Playtest.Trials;

/// <summary>The bench's frames through a dusk and a dawn: the sky's clock is set a little before it turns, and frames run until
/// the light has long settled. A turn of the light brings lamps, storeys of lamps and the night, each drawn as never before.</summary>
static class LightChanges
{
    // On the sky's clock, which runs two units a second: a second before the turn.
    const float Lead = 2;
    const float SecondsAfter = 6;
    // The light has settled well before these last seconds, which stand for an ordinary frame of what it turned to.
    const float SettledSeconds = 2;
    // While the light still fades, a second after the turn.
    const double Midst = 1;

    /// <param name="slowestFrameMs">Step and picture together.</param>
    /// <param name="slowestFrameAt">Seconds after the clock turned; before it, less than nought.</param>
    /// <param name="settledFrameMs">The median of the last frames, once the light has settled.</param>
    public sealed record Change(double slowestFrameMs, double slowestFrameAt, double settledFrameMs, long heldMegabytes, long peakMegabytes);

    /// <param name="frame">Steps and draws.</param>
    /// <param name="picture">Saves the settled picture here, if given, from a frame that is not timed; and one from the midst of
    /// the turn beside it.</param>
    public static Change Through(GameDriver game, Action frame, bool toNight, string name, string? picture = null)
    {
        var sky = EnvironmentManager.Instance;
        sky.currentTime = (toNight ? sky.sunSet : sky.sunRise) - Lead;
        bool wasDay = sky.isDay;
        double? turned = null;
        var frames = new List<(double At, double Ms, string Work)>();
        double seconds = 0;
        bool midst = false;
        // The frame in which the thief chooses its spot by the safe, as it teleports there.
        var visitors = game.Find<ADSObjectManager>();
        var chose = new List<(double At, double Ms)>();
        while (turned == null || seconds - turned < SecondsAfter)
        {
            var before = Rendering.World.WorldCounts.Sums;
            bool wasAtTheSafe = visitors.currentThef?.StateMachine.isInState(ThiefTelePort.Instance) == true;
            long start = Stopwatch.GetTimestamp();
            frame();
            frames.Add((seconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds, Rendering.World.WorldCounts.Since(before)));
            if (!wasAtTheSafe && visitors.currentThef?.StateMachine.isInState(ThiefTelePort.Instance) == true)
                chose.Add((seconds, frames[^1].Ms));
            seconds += game.FrameTime;
            if (turned == null && sky.isDay != wasDay)
                turned = seconds;
            if (turned == null && seconds > 60)
                throw new InvalidOperationException($"{name}: the sky's clock did not turn.");
            if (picture != null && !midst && seconds - turned >= Midst)
            {
                midst = true;
                game.Stage.CaptureRequest = Path.ChangeExtension(picture, null) + "-turning" + Path.GetExtension(picture);
                frame();
                seconds += game.FrameTime;
            }
        }
        if (picture != null)
        {
            game.Stage.CaptureRequest = picture;
            frame();
        }

        // One letter a frame: the kept scenery drawn anew (K), a band of it (B), the scenery not kept (N), the kept scenery slid
        // (S), or kept as it was (.);
        // and when the turn came, a bar.
        Console.Error.WriteLine($"{name}, frame by frame: " + string.Concat(frames.Select(f =>
            (f.At >= turned && f.At - game.FrameTime < turned ? "|" : "")
            + Kind(f.Work))));
        Console.Error.WriteLine($"{name}, median frames: " + string.Join(", ", frames.GroupBy(f => Kind(f.Work)).Select(kind =>
            $"{kind.Key} {kind.Select(f => f.Ms).Order().ElementAt(kind.Count() / 2):0.0} ms ({kind.Count()})")));
        foreach (var (at, ms) in chose)
            Console.Error.WriteLine($"{name}: the thief chose its spot in a frame of {ms:0.0} ms at {at - turned:0.00} s");
        var slowest = frames.MaxBy(f => f.Ms);
        foreach (var (at, ms, work) in frames.Where(f => f.Ms > 33))
            Console.Error.WriteLine($"{name}: a frame of {ms:0.0} ms at {at - turned:0.00} s ({work})");
        // The slowest few whatever their time, so that what comes nearest a hitch on a quick host is named as well.
        Console.Error.WriteLine($"{name}, the slowest frames: " + string.Join("; ", frames.OrderByDescending(f => f.Ms).Take(3)
            .Select(f => $"{f.Ms:0.0} ms at {f.At - turned:0.00} s ({f.Work})")));
        double settled = frames.Where(f => f.At > seconds - SettledSeconds).Select(f => f.Ms).Order().ToList() is var last
            ? last[last.Count / 2] : 0;
        using var process = Process.GetCurrentProcess();
        return new Change(Math.Round(slowest.Ms, 1), Math.Round(slowest.At - turned!.Value, 2), Math.Round(settled, 2),
            process.WorkingSet64 >> 20, process.PeakWorkingSet64 >> 20);
    }

    static char Kind(string work) =>
        work.Contains("kept scenery drawn") ? 'K' : work.Contains("band") ? 'B' : work.Contains("not kept") ? 'N' : work.Contains("slid") ? 'S' : '.';

    /// <summary>Holds the game in the day, its light settled, for frames that are to be timed as a day's.</summary>
    public static void ToDay(GameDriver game)
    {
        var sky = EnvironmentManager.Instance;
        if (sky.isDay && sky.currentTime < sky.sunSet - 200)
            return;
        sky.SetDayTime(true);
        game.Run(6);
    }
}
