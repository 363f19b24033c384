/*
 * Makes the game's short sounds from arithmetic alone, with no recordings. The table ties each
 * SoundID to a clip name and the method that makes its samples. Such a method lays struck notes,
 * glides and filtered noise on a Track at times in seconds, may add reverb, and ends with
 * WithPeak. Levels inside one track therefore only weigh its layers against each other, while the
 * peak sets how loud the effect is beside the others. The small helpers at the end are shared, so
 * changing one alters several effects.
 */
using static Brello.Content.Sounds.Instrument;
using static Brello.Content.Sounds.Synth;

namespace Brello.Content.Sounds;

/// <summary>The sound effects. Those that a busy bar makes every second are the shortest and the quietest.</summary>
public static class Effects
{
    /// <summary>
    /// Entries are set by index, so a second one for the same SoundID would silently replace the
    /// first. Looking up an ID without an entry through the indexer throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<SoundID, AudioClip> All = new Dictionary<SoundID, AudioClip>
    {
        [SoundID.MAIN_ORDER] = new("main_order", Order),
        [SoundID.MAIN_COOK] = new("main_cook", Cook),
        [SoundID.MAIN_MONEY] = new("main_money", Money),
        [SoundID.MAIN_TING] = new("main_ting", Ting),
        [SoundID.MAIN_ALERT_ADS] = new("main_alert_ads", Offer),
        [SoundID.UI_BUTTON] = new("ui_button", Button),
        [SoundID.UI_POPUP] = new("ui_popup", Popup),
        [SoundID.UI_ALERT] = new("ui_alert", Alert),
        [SoundID.UI_POP] = new("ui_pop", Pop),
        [SoundID.UI_OPENBOX] = new("ui_openbox", OpenBox),
        [SoundID.UNLOCKCH] = new("unlockCharactor", NewCat),
        [SoundID.UI_LEVELUP] = new("ui_levelup", LevelUp),
        [SoundID.CollectCommond] = new("collectCommond", CollectCommon),
        [SoundID.CollectRare] = new("collectRare", CollectRare),
        [SoundID.CollectEpic] = new("collectEpic", CollectEpic),
        [SoundID.CatHappy] = new("catHappy", HappyCat),
        [SoundID.CatAngry] = new("catAngry", AngryCat),
        [SoundID.MiniFishingFail] = new("fishingFail", GotAway),
        [SoundID.MiniFishingBite] = new("fishingBite", Bite),
        [SoundID.MiniFishingDropingWater] = new("fishingDroping", Plop),
        [SoundID.MiniFishingRodWhip] = new("fishingRodWhip", Cast),
        [SoundID.MiniFishingSuccess] = new("fishingSuccess", Caught),
        [SoundID.MiniFishingFlapping] = new("FishingFlapping", Flapping),
        [SoundID.Punch] = new("punch", Punch),
        [SoundID.OpenStealSafe] = new("openStealSafe", Safe),
        [SoundID.ThiefTele] = new("thiefTele", Vanish),
        [SoundID.Bomb] = new("bomb", Bomb),
    };

    /// <summary>A questioning "mrp?".</summary>
    static float[] Order() => new Track(0.24f).Add(0, Meow(0.18f, along => Sweep(560, 860, along * along), growl: 0.25f)).WithPeak(0.42f);

    /// <summary>A last hiss of the pan, and the plate set down.</summary>
    static float[] Cook() => new Track(0.45f)
        .Add(0, Noise(0.26f, _ => 5200, 1, t => Decay(t, 0.07f)), 0.9f)
        .Add(0.07f, Marimba.Play("G5"), 0.6f).Add(0.07f, Woodblock.Play(0), 0.3f)
        .WithPeak(0.4f);

    /// <summary>
    /// The second coin starts at 0.06 and rings for 0.35 seconds, ending at 0.41, just inside the
    /// track's 0.42.
    /// </summary>
    static float[] Money() => new Track(0.42f).Add(0, Coin("G6"), 0.6f).Add(0.06f, Coin("C7")).WithPeak(0.34f);

    /// <summary>
    /// A gap of 0 between notes strikes both bells together.
    /// </summary>
    static float[] Ting() => new Track(1.2f).Add(0, Bubble(380, 0.07f), 0.5f).Notes(0.03f, Bell, "G6 C6", 0, 0.6f).Reverb(0.3f).WithPeak(0.7f);

    static float[] Offer() => new Track(1.1f).Notes(0, Bell, "E6 C6 G6", 0.13f).Reverb(0.3f).WithPeak(0.55f);

    /// <summary>
    /// The partials are multiples of 620 Hz: 2.4 gives 1488 Hz and 0.5 gives 310 Hz.
    /// </summary>
    static float[] Button() => new Track(0.11f).Add(0, Struck(620, 0.11f, (1, 1, 0.022f), (2.4f, 0.3f, 0.01f), (0.5f, 0.4f, 0.02f))).WithPeak(0.7f);

    static float[] Popup() => new Track(0.4f)
        .Add(0, Whoosh(0.14f, 700, 2200), 0.7f).Notes(0.03f, Marimba, "G4 D5", 0.06f, 0.5f)
        .WithPeak(0.55f);

    static float[] Alert() => new Track(0.6f).Notes(0, Marimba, "A5 F5 A5 F5", 0.09f).WithPeak(0.65f);

    /// <summary>
    /// Bubble climbs to 2.6 times its starting pitch, here from 430 to 1118 Hz.
    /// </summary>
    static float[] Pop() => new Track(0.13f).Add(0, Bubble(430, 0.12f)).WithPeak(0.65f);

    /// <summary>Two latches, the lid, and what glitters inside.</summary>
    static float[] OpenBox() => new Track(1.6f)
        .Add(0, Latch(1100)).Add(0.11f, Latch(1350)).Add(0.18f, Whoosh(0.3f, 400, 3000), 1.6f)
        .Notes(0.36f, Bell, "C6 D6 E6 G6 A6 C7", 0.045f, 0.4f)
        .Reverb(0.35f).WithPeak(0.85f);

    /// <summary>
    /// The meow comes in at 0.55 and is over by 0.97, which leaves the rest of the track for the
    /// reverb to die away.
    /// </summary>
    static float[] NewCat() => new Track(1.7f)
        .Notes(0, Pluck, "F4 A4 C5 F5 A5", 0.07f, 0.5f).Notes(0.38f, Bell, "C6 F6", 0, 0.35f)
        .Add(0.55f, Meow(0.42f, along => 760 + 240 * Swell(along)), 0.8f)
        .Reverb(0.3f).WithPeak(0.85f);

    /// <summary>
    /// The strum, the bells and the drum share the start 0.56 so that they land as one chord; move
    /// all three together.
    /// </summary>
    static float[] LevelUp() => new Track(1.7f)
        .Notes(0, Marimba, "G4 C5 E5 G5", 0.09f, 0.7f).Add(0.45f, Marimba.Play("E5"), 0.6f)
        .Notes(0.56f, Pluck, "C4 G4 E5 G5", 0.012f, 0.4f).Notes(0.56f, Bell, "C6 E6", 0, 0.4f).Add(0.56f, Drum.Play(0), 0.6f)
        .Reverb(0.35f).WithPeak(0.9f);

    /// <summary>
    /// The three collecting sounds grow with rarity in both length and peak: 0.55 seconds at 0.6,
    /// 1.1 at 0.75, and 2.1 at 0.9.
    /// </summary>
    static float[] CollectCommon() => new Track(0.55f).Notes(0, Pluck, "E5 A5", 0.08f).WithPeak(0.6f);

    /// <summary>
    /// Plucks fall at 0, 0.075 and 0.15, so the bell at 0.23 arrives as the fourth note of the same
    /// run.
    /// </summary>
    static float[] CollectRare() => new Track(1.1f).Notes(0, Pluck, "D5 G5 B5", 0.075f).Add(0.23f, Bell.Play("D6")).Reverb(0.3f).WithPeak(0.75f);

    /// <summary>
    /// Eight plucks 0.05 apart end at 0.35, and the drum and first bell follow together at 0.42,
    /// over pads already sounding since 0.3.
    /// </summary>
    static float[] CollectEpic() => new Track(2.1f)
        .Notes(0, Pluck, "C4 G4 C5 D5 E5 G5 A5 C6", 0.05f, 0.45f).Add(0.42f, Drum.Play(0), 0.7f)
        .Add(0.3f, Pad.Play(Pitch.Hertz("E5"), 0.8f), 0.3f).Add(0.3f, Pad.Play(Pitch.Hertz("G4"), 0.8f), 0.3f)
        .Notes(0.42f, Bell, "E6 G6 C7 G6 C7 E7", 0.1f, 0.4f)
        .Reverb(0.45f).WithPeak(0.9f);

    /// <summary>
    /// The power below 1 brings the top of the swell forward, from halfway to about 0.4 of the
    /// meow; the last term leaves the voice ending at 720 Hz, above its start at 660.
    /// </summary>
    static float[] HappyCat() =>
        new Track(0.55f).Add(0, Meow(0.46f, along => 660 + 260 * Swell(MathF.Pow(along, 0.75f)) + 60 * along)).WithPeak(0.5f);

    /// <summary>
    /// The square root puts the top of the swell a quarter of the way in, and the voice then sinks
    /// to 280 Hz, below its start at 330. The hiss begins at 0.5, before the meow ends at 0.62, so
    /// no gap opens between them.
    /// </summary>
    static float[] AngryCat() => new Track(0.9f)
        .Add(0, Meow(0.62f, along => 330 + 150 * Swell(MathF.Sqrt(along)) - 50 * along, growl: 0.7f))
        .Add(0.5f, Noise(0.3f, _ => 4200, 1.6f, t => Swell(t / 0.3f)), 0.6f)
        .WithPeak(0.6f);

    /// <summary>
    /// Three notes 0.17 apart make the glide due at 0.51. It starts at 330 Hz, the E just below the
    /// F before it, so the falling line carries on.
    /// </summary>
    static float[] GotAway() => new Track(1.2f)
        .Notes(0, Pluck, "G4 F#4 F4", 0.17f, 0.6f)
        .Add(0.51f, Glide(0.55f, t => Sweep(330, 262, t / 0.55f) * (1 + 0.025f * Sine(7 * t)), t => 0.8f * Decay(t, 0.3f), attack: 0.02f))
        .WithPeak(0.7f);

    static float[] Bite() => new Track(0.55f)
        .Add(0, Bubble(260, 0.1f)).Add(0.1f, Bubble(330, 0.1f)).Notes(0.18f, Marimba, "A5 A5", 0.08f, 0.7f)
        .WithPeak(0.85f);

    static float[] Plop() => new Track(0.6f)
        .Add(0, Splash(0.3f, 1), 0.7f).Add(0.01f, Bubble(210, 0.16f)).Add(0.2f, Bubble(640, 0.06f), 0.25f).Add(0.31f, Bubble(820, 0.05f), 0.15f)
        .Reverb(0.25f).WithPeak(0.75f);

    /// <summary>The rod through the air, and the reel running out.</summary>
    static float[] Cast()
    {
        // The level runs over the noise's own 0.24 seconds but the pitch over 0.3, so the sound
        // fades out before its pitch has fallen all the way back.
        var track = new Track(0.75f).Add(0, Noise(0.24f, t => 500 + 2600 * Swell(t / 0.3f), 4, t => MathF.Pow(Swell(t / 0.24f), 2)), 5);
        // The square term widens the gaps from about 0.024 to 0.052 seconds, so the reel slows
        // down. The last latch falls at 0.58 with level 0.1; from the twentieth on, the level
        // would be below zero.
        for (int tick = 0; tick < 11; tick++)
            track.Add(0.2f + tick * (0.022f + tick * 0.0016f), Latch(2100), 0.22f - tick * 0.012f);
        return track.WithPeak(0.7f);
    }

    static float[] Caught() => new Track(1.5f)
        .Add(0, Splash(0.4f, 2), 1.4f).Notes(0.12f, Marimba, "D5 F#5 A5 D6", 0.08f, 0.6f).Notes(0.48f, Bell, "A5 D6 F#6", 0.02f, 0.35f)
        .Reverb(0.3f).WithPeak(0.85f);

    static float[] Flapping()
    {
        // The fixed seed makes the same flaps each time. Draws are taken in order, so adding or
        // moving one changes all that follow.
        var (track, rng) = (new Track(0.95f), new Rng(5));
        for (int flap = 0; flap < 7; flap++)
        {
            // The jitter is less than the 0.105 step, so flaps keep their order; the last starts
            // by 0.655 and its splash ends by 0.795.
            float at = flap * 0.105f + rng.Range(0, 0.025f);
            track.Add(at, Splash(0.14f, flap), rng.Range(0.7f, 1f)).Add(at, Bubble(rng.Range(170f, 340f), 0.06f), 0.3f);
        }
        return track.WithPeak(0.7f);
    }

    /// <summary>A padded paw: more bonk than blow.</summary>
    static float[] Punch() => new Track(0.26f)
        .Add(0, Glide(0.22f, t => 95 + 260 * Decay(t, 0.025f), t => Decay(t, 0.055f)))
        .Add(0, Noise(0.07f, _ => 1300, 0.8f, t => Decay(t, 0.015f)), 1.6f)
        .Add(0.02f, Glide(0.12f, t => Sweep(1250, 800, t / 0.12f), t => Swell(t / 0.12f)), 0.14f)
        .WithPeak(0.9f);

    /// <summary>The dial, the bolt, and the coins going into the sack.</summary>
    static float[] Safe()
    {
        var (track, rng) = (new Track(1.5f), new Rng(9));
        // The pitch alternates between 1700 and 1500 Hz, as a ticking dial does.
        for (int tick = 0; tick < 5; tick++)
            track.Add(tick * 0.07f, Latch(1700 - tick % 2 * 200), 0.4f);
        track.Add(0.42f, Struck(150, 0.4f, (1, 1, 0.07f), (2.76f, 0.6f, 0.09f), (5.4f, 0.3f, 0.05f), (8.9f, 0.15f, 0.03f)));
        // The last coin starts no later than 1.1 and rings for 0.35, so it ends within the 1.5
        // seconds; more coins need a longer track.
        for (int coin = 0; coin < 8; coin++)
            track.Add(0.65f + coin * 0.06f + rng.Range(0, 0.03f), Coin(rng.Pick(["E6", "G6", "A6", "B6", "D7"])), 0.22f);
        return track.Reverb(0.2f).WithPeak(0.8f);
    }

    /// <summary>A slide whistle, and a puff of smoke.</summary>
    static float[] Vanish() => new Track(0.7f)
        .Add(0, Glide(0.3f, t => Sweep(420, 1900, t / 0.3f) * (1 + 0.05f * Sine(24 * t)), t => Swell(t / 0.34f)), 0.5f)
        .Add(0.26f, Noise(0.3f, t => Sweep(1800, 350, t / 0.3f), 1, t => Decay(t, 0.08f)), 2.4f)
        .Reverb(0.3f).WithPeak(0.7f);

    /// <summary>A toy bomb: a soft thump in a puff of smoke, and a little tumble of notes after it.</summary>
    static float[] Bomb() => new Track(1.5f)
        .Add(0, Glide(0.7f, t => Sweep(170, 42, t / 0.5f), t => Decay(t, 0.16f), attack: 0.006f))
        .Add(0, Noise(0.9f, t => Sweep(2600, 260, t / 0.6f), 0.9f, t => Decay(t, 0.12f)), 2.2f)
        .Add(0.05f, Noise(0.6f, _ => 140, 1.2f, t => Swell(t / 0.6f) * Decay(t, 0.2f), seed: 4), 1.4f)
        .Notes(0.34f, Marimba, "G5 E5 C5 A4 G4", 0.09f, 0.22f)
        .Reverb(0.3f).WithPeak(0.8f);

    /// <summary>A bubble rises in pitch as it closes.</summary>
    internal static float[] Bubble(float hertz, float seconds) => Glide(seconds, t => hertz * (1 + 1.6f * t / seconds), t => Decay(t, seconds / 3));

    /// <summary>
    /// The upper partials are not whole multiples of the note, which makes it ring like metal, and
    /// they die away sooner than it does.
    /// </summary>
    static float[] Coin(string note) => Struck(Pitch.Hertz(note), 0.35f, (1, 1, 0.08f), (2.32f, 0.2f, 0.03f), (4.25f, 0.05f, 0.015f));

    static float[] Latch(float hertz) => Struck(hertz, 0.05f, (1, 0.7f, 0.008f), (1.83f, 0.5f, 0.005f), (0.31f, 0.5f, 0.012f));

    /// <summary>
    /// Dividing by the length keeps both sweep and swell in step with it, so any duration above
    /// zero gives a whole whoosh.
    /// </summary>
    static float[] Whoosh(float seconds, float from, float to) => Noise(seconds, t => Sweep(from, to, t / seconds), 1.8f, t => Swell(t / seconds));

    /// <summary>
    /// Callers pass different seeds so that splashes do not share the same noise.
    /// </summary>
    static float[] Splash(float seconds, int seed) => Noise(seconds, t => Sweep(1400, 3600, t / seconds), 1, t => 2 * Decay(t, seconds / 4), seed);
}
