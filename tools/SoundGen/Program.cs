using Velmora.Tools.SoundGen;
using static Velmora.Tools.SoundGen.Synth;

// Synthesises the game's placeholder sound effects and music loops into content/Resources/Sounds.
// Usage: dotnet run --project tools/SoundGen [output folder]
var output = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "content", "Resources", "Sounds");
Directory.CreateDirectory(output);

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
    ["Bgm_Lobby"] = Loop(8, 96, [0, 4, 7, 4, 5, 9, 12, 9, 7, 11, 14, 11, 5, 9, 12, 9], -12, Wave.Triangle),
    ["Bgm_Battle"] = Loop(8, 140, [0, 0, 3, 5, 7, 7, 5, 3, 0, 0, 3, 5, 8, 7, 5, 3], -17, Wave.Square),
    ["Bgm_Shop"] = Loop(8, 112, [7, 4, 0, 4, 9, 5, 2, 5, 11, 7, 4, 7, 12, 7, 4, 0], -5, Wave.Sine),
};
foreach (var (name, synth) in sounds)
{
    synth.Normalise();
    WavFile.Write(Path.Combine(output, name + ".wav"), synth);
    Console.WriteLine($"{name}.wav  {synth.Samples.Length / (double)Rate:0.00} s");
}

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
    double beat = 60.0 / bpm, step = beat / 2;
    int steps = (int)(seconds / step);
    for (int i = 0; i < steps; i++)
    {
        int note = melody[i % melody.Length];
        s.Tone(i * step, step * 0.9, Note(note), Note(note), 0.25, wave, 0.005, step * 0.4);
        if (i % 8 == 0) s.Tone(i * step, step * 7.5, Note(bass + melody[i % melody.Length] % 12 - 12), Note(bass - 12), 0.3, Wave.Sine, 0.02, step * 2);
    }
    return s;
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
