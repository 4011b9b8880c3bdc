/*
 * Draws each sound into its own in-memory buffer, then saves them as WAV files in one output
 * folder. The dictionary initialiser does the drawing, through Make for single sounds and Loop for
 * patterned music, so every buffer exists before the first file is written. The loop after it
 * scales each buffer in place, hands it to WavFile and prints its length. Make and Loop return raw
 * sums of tones, so Normalise has to run before the write. FindRoot is consulted only when no
 * folder is given on the command line.
 */
using Velmora.Tools.SoundGen;
using static Velmora.Tools.SoundGen.Synth;

// Synthesises the game's placeholder sound effects and music loops into content/Resources/Sounds.
// Usage: dotnet run --project tools/SoundGen [output folder]
var output = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "content", "Resources", "Sounds");
// Creates missing parent folders too and leaves an existing folder alone; File.Create in WavFile
// would fail without it.
Directory.CreateDirectory(output);

// The key becomes the file name and the first number is the buffer length in seconds; Tone drops
// samples past that end. In Sfx_Coin the second tone starts at 0.07 and lasts 0.2, so it ends at
// 0.27 of 0.3 s. Noise tones pass 0, 0 as pitches because Shape ignores the phase for noise. Keep
// attack above zero: the envelope divides by it, and 0 / 0 on the first sample would give NaN.
var sounds = new Dictionary<string, Synth>
{
    ["Sfx_Button"] = Make(0.08, s => s.Tone(0, 0.08, 900, 700, 0.6, Wave.Triangle, 0.002, 0.04)),
    ["Sfx_Lack"] = Make(0.3, s => { s.Tone(0, 0.12, 220, 200, 0.5, Wave.Square); s.Tone(0.14, 0.14, 180, 160, 0.5, Wave.Square); }),
    ["Sfx_Hit"] = Make(0.15, s => { s.Tone(0, 0.1, 300, 90, 0.6, Wave.Sine); s.Tone(0, 0.05, 0, 0, 0.4, Wave.Noise, 0.001, 0.04); }),
    ["Sfx_Explosion"] = Make(0.8, s => { s.Tone(0, 0.8, 0, 0, 0.7, Wave.Noise, 0.002, 0.6); s.Tone(0, 0.5, 120, 40, 0.6, Wave.Sine, 0.002, 0.4); }),
    ["Sfx_LevelUp"] = Make(0.7, s => { for (int i = 0; i < 4; i++) s.Tone(i * 0.12, 0.2, Note(3 + i * 4), Note(3 + i * 4), 0.4, Wave.Triangle); }),
    ["Sfx_Coin"] = Make(0.3, s => { s.Tone(0, 0.07, Note(14), Note(14), 0.4, Wave.Square); s.Tone(0.07, 0.2, Note(19), Note(19), 0.4, Wave.Square, 0.002, 0.15); }),
    ["Sfx_Victory"] = Make(1.6, s => { int[] m = [0, 4, 7, 12, 7, 12]; for (int i = 0; i < m.Length; i++) s.Tone(i * 0.18, i == m.Length - 1 ? 0.7 : 0.2, Note(m[i]), Note(m[i]), 0.4, Wave.Triangle); }),
    ["Sfx_Defeat"] = Make(1.4, s => { int[] m = [0, -2, -5, -9]; for (int i = 0; i < m.Length; i++) s.Tone(i * 0.28, 0.4, Note(m[i]), Note(m[i] - 1), 0.4, Wave.Saw, 0.01, 0.2); }),
    ["Sfx_CardFlip"] = Make(0.2, s => { s.Tone(0, 0.06, 0, 0, 0.4, Wave.Noise, 0.001, 0.05); s.Tone(0.05, 0.12, 500, 1200, 0.3, Wave.Sine); }),
    ["Sfx_TowerProjectile"] = Make(0.25, s => { s.Tone(0, 0.12, 160, 70, 0.7, Wave.Sine, 0.002, 0.08); s.Tone(0, 0.2, 0, 0, 0.25, Wave.Noise, 0.002, 0.15); }),
    ["Sfx_WarriorHit"] = Make(0.35, s => { s.Tone(0, 0.25, 110, 45, 0.8, Wave.Sine, 0.002, 0.2); s.Tone(0, 0.12, 0, 0, 0.5, Wave.Noise, 0.001, 0.1); }),
    ["Sfx_ArcherFire"] = Make(0.2, s => { s.Tone(0, 0.18, 520, 380, 0.5, Wave.Triangle, 0.001, 0.15); s.Tone(0, 0.05, 0, 0, 0.2, Wave.Noise, 0.001, 0.04); }),
    ["Sfx_AssassinFire"] = Make(0.15, s => { s.Tone(0, 0.14, 0, 0, 0.4, Wave.Noise, 0.02, 0.1); s.Tone(0, 0.12, 1400, 700, 0.2, Wave.Sine, 0.01, 0.1); }),
    ["Sfx_BerserkerHit"] = Make(0.3, s => { s.Tone(0, 0.2, 0, 0, 0.4, Wave.Noise, 0.04, 0.1); s.Tone(0.15, 0.12, 200, 80, 0.7, Wave.Square, 0.001, 0.1); }),
    ["Sfx_SorcererThunder"] = Make(0.5, s => { s.Tone(0, 0.45, 0, 0, 0.6, Wave.Noise, 0.001, 0.35); s.Tone(0, 0.3, 900, 120, 0.3, Wave.Saw, 0.001, 0.25); }),
    ["Sfx_MageExplosion"] = Make(0.6, s => { s.Tone(0, 0.6, 0, 0, 0.6, Wave.Noise, 0.005, 0.5); s.Tone(0, 0.4, 180, 50, 0.6, Wave.Saw, 0.002, 0.3); }),
    ["Sfx_HeroLetsGo"] = Make(0.45, s => { for (int i = 0; i < 3; i++) s.Tone(i * 0.08, 0.2, Note(7 + i * 5), Note(7 + i * 5), 0.4, Wave.Square, 0.002, 0.12); }),
    ["Sfx_TowerWave"] = Make(0.6, s => { s.Tone(0, 0.6, 90, 40, 0.7, Wave.Sine, 0.01, 0.4); s.Tone(0, 0.5, 0, 0, 0.3, Wave.Noise, 0.05, 0.4); }),
    ["Sfx_Warning"] = Make(1.0, s => { for (int i = 0; i < 4; i++) s.Tone(i * 0.25, 0.22, i % 2 == 0 ? 660 : 520, i % 2 == 0 ? 660 : 520, 0.45, Wave.Square, 0.005, 0.05); }),
    ["Sfx_StartSword"] = Make(0.5, s => { s.Tone(0, 0.08, 0, 0, 0.4, Wave.Noise, 0.001, 0.06); s.Tone(0.02, 0.45, 2200, 1800, 0.3, Wave.Sine, 0.002, 0.4); s.Tone(0.02, 0.45, 3300, 2900, 0.15, Wave.Sine, 0.002, 0.4); }),
    ["Sfx_Energy"] = Make(0.4, s => { for (int i = 0; i < 4; i++) s.Tone(i * 0.07, 0.12, Note(12 + i * 3), Note(14 + i * 3), 0.3, Wave.Sine, 0.002, 0.08); }),
    ["Sfx_Get"] = Make(0.25, s => { s.Tone(0, 0.08, Note(16), Note(16), 0.4, Wave.Triangle); s.Tone(0.07, 0.16, Note(23), Note(23), 0.4, Wave.Triangle, 0.002, 0.12); }),
    ["Sfx_Lock"] = Make(0.12, s => { s.Tone(0, 0.04, 0, 0, 0.5, Wave.Noise, 0.001, 0.03); s.Tone(0.03, 0.06, 420, 300, 0.4, Wave.Square, 0.001, 0.04); }),
    ["Sfx_Unlock"] = Make(0.5, s => { s.Tone(0, 0.05, 0, 0, 0.4, Wave.Noise, 0.001, 0.04); for (int i = 0; i < 3; i++) s.Tone(0.06 + i * 0.1, 0.2, Note(4 + i * 4), Note(4 + i * 4), 0.35, Wave.Triangle); }),
    ["Sfx_ContentsUnlock"] = Make(1.0, s => { int[] m = [0, 4, 7, 12, 16]; for (int i = 0; i < m.Length; i++) s.Tone(i * 0.12, i == m.Length - 1 ? 0.5 : 0.16, Note(m[i]), Note(m[i]), 0.35, Wave.Square, 0.002, 0.1); }),
    ["Sfx_TabWood"] = Make(0.1, s => s.Tone(0, 0.09, 320, 260, 0.6, Wave.Triangle, 0.001, 0.07)),
    ["Sfx_BtnClose"] = Make(0.1, s => s.Tone(0, 0.09, 700, 450, 0.5, Wave.Triangle, 0.002, 0.05)),
    ["Sfx_BtnRewardAd"] = Make(0.3, s => { s.Tone(0, 0.1, Note(7), Note(7), 0.4, Wave.Square); s.Tone(0.1, 0.18, Note(14), Note(14), 0.4, Wave.Square, 0.002, 0.12); }),
    ["Sfx_ChoiceOpen"] = Make(0.4, s => s.Tone(0, 0.4, 300, 900, 0.4, Wave.Triangle, 0.01, 0.2)),
    ["Sfx_ChoiceIn"] = Make(0.2, s => { s.Tone(0, 0.15, 0, 0, 0.3, Wave.Noise, 0.01, 0.1); s.Tone(0, 0.15, 600, 900, 0.3, Wave.Sine, 0.005, 0.1); }),
    ["Sfx_ChoiceSelect"] = Make(0.25, s => { s.Tone(0, 0.1, Note(12), Note(12), 0.4, Wave.Square); s.Tone(0.08, 0.15, Note(19), Note(19), 0.4, Wave.Square, 0.002, 0.1); }),
    ["Sfx_ChoiceStar1"] = Make(0.2, s => s.Tone(0, 0.2, Note(19), Note(19), 0.4, Wave.Triangle, 0.002, 0.15)),
    ["Sfx_ChoiceStar2"] = Make(0.25, s => s.Tone(0, 0.25, Note(24), Note(24), 0.4, Wave.Triangle, 0.002, 0.2)),
    ["Sfx_ChoiceLevelUp"] = Make(0.5, s => { for (int i = 0; i < 3; i++) s.Tone(i * 0.1, 0.2, Note(12 + i * 4), Note(12 + i * 4), 0.35, Wave.Triangle); }),
    ["Sfx_ChoiceNew"] = Make(0.6, s => { for (int i = 0; i < 4; i++) s.Tone(i * 0.09, 0.25, Note(7 + i * 5), Note(7 + i * 5), 0.3, Wave.Sine); }),
    ["Sfx_Btn5Choice"] = Make(0.4, s => { for (int i = 0; i < 5; i++) s.Tone(i * 0.06, 0.1, Note(10 + i * 2), Note(10 + i * 2), 0.3, Wave.Square, 0.002, 0.06); }),
    ["Sfx_ChoiceMore"] = Make(0.3, s => { s.Tone(0, 0.12, Note(5), Note(9), 0.35, Wave.Triangle); s.Tone(0.12, 0.15, Note(12), Note(12), 0.35, Wave.Triangle, 0.002, 0.1); }),
    ["Bgm_FinalCharge"] = Loop(8, 168, [0, 3, 7, 3, 0, 3, 8, 7, 0, 3, 7, 10, 8, 7, 3, 2], -14, Wave.Saw),
    ["Bgm_Victory"] = Make(3, s => { int[] m = [0, 4, 7, 12, 11, 12, 16, 19]; for (int i = 0; i < m.Length; i++) s.Tone(i * 0.16, i == m.Length - 1 ? 1.6 : 0.18, Note(m[i]), Note(m[i]), 0.35, Wave.Square, 0.003, i == m.Length - 1 ? 1.2 : 0.1); s.Tone(1.12, 1.8, Note(-12), Note(-12), 0.4, Wave.Sine, 0.02, 1.2); }),
    ["Bgm_Lobby"] = Loop(8, 96, [0, 4, 7, 4, 5, 9, 12, 9, 7, 11, 14, 11, 5, 9, 12, 9], -12, Wave.Triangle),
    ["Bgm_Battle"] = Loop(8, 140, [0, 0, 3, 5, 7, 7, 5, 3, 0, 0, 3, 5, 8, 7, 5, 3], -17, Wave.Square),
    ["Bgm_Shop"] = Loop(8, 112, [7, 4, 0, 4, 9, 5, 2, 5, 11, 7, 4, 7, 12, 7, 4, 0], -5, Wave.Sine),
};
foreach (var (name, synth) in sounds)
{
    // Scales the loudest sample to 0.8, so the volumes above set only the balance between tones
    // inside one sound, not the loudness of one sound against another. Overlapping tones can add
    // up beyond 1, which the writer would otherwise clip.
    synth.Normalise();
    WavFile.Write(Path.Combine(output, name + ".wav"), synth);
    // The cast avoids integer division: 1764 samples / 22050 prints 0.08, not 0. Dividing by Rate
    // is right only while the buffers are made with the default sample rate.
    Console.WriteLine($"{name}.wav  {synth.Samples.Length / (double)Rate:0.00} s");
}

// Lets a dictionary entry build its buffer in one expression. Every Synth has its own noise
// generator with a fixed seed, so adding or reordering entries does not change the noise in the
// others.
static Synth Make(double seconds, Action<Synth> draw)
{
    var s = new Synth(seconds);
    draw(s);
    return s;
}

// A melody over a bass note per bar that repeats seamlessly: every note ends inside the loop.
static Synth Loop(double seconds, int bpm, int[] melody, int bass, Wave wave)
{
    var s = new Synth(seconds);
    // A step is half a beat, an eighth note: at 96 bpm a beat is 0.625 s and a step 0.3125 s.
    double beat = 60.0 / bpm, step = beat / 2;
    // Rounds down, so only whole steps are played: 8 / 0.3125 = 25.6 gives 25 steps, which end at
    // 7.8125 s.
    int steps = (int)(seconds / step);
    for (int i = 0; i < steps; i++)
    {
        // The melody starts over when the steps outnumber its notes; with 16 notes, step 16 plays
        // the first one again.
        int note = melody[i % melody.Length];
        // Equal start and end pitches hold the note steady. It fills 0.9 of its step and fades
        // over the last 0.4, so the fade starts at half a step and a short gap separates it from
        // the next note.
        s.Tone(i * step, step * 0.9, Note(note), Note(note), 0.25, wave, 0.005, step * 0.4);
        // Eight steps make a four-beat bar. The bass starts at the melody's current note, folded
        // into one octave, and glides to the bar's root: in Bgm_Lobby step 8 has note 7, so it
        // slides from -12 + 7 - 12 = -17 to -24 semitones, about 165 to 110 Hz. At 7.5 steps long
        // it is over before the next bar's bass begins.
        if (i % 8 == 0) s.Tone(i * step, step * 7.5, Note(bass + melody[i % melody.Length] % 12 - 12), Note(bass - 12), 0.3, Wave.Sine, 0.02, step * 2);
    }
    return s;
}

// Searches upward from the folder of the running program, not the current directory, so the tool
// finds the same root wherever it is started from.
static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
    // Reached when no parent folder holds the solution file; the sounds then go under the current
    // directory.
    return Directory.GetCurrentDirectory();
}
