namespace Skyward.Bench;

/// <summary>
/// How long the sound bank takes to synthesise (goal: under a second for the whole bank), and how much it
/// holds. Given a folder, it also writes every clip there as a WAV file to listen to.
/// </summary>
public static class SoundBankBench
{
    public static void Run(string? dumpFolder)
    {
        SoundBank.MakeAll();
        var bytes = 0L;
        var seconds = 0f;
        foreach (var name in SoundBank.Names)
        {
            var clip = SoundBank.Get(name);
            bytes += clip.pcm.Length * sizeof(short);
            seconds += clip.length;
            if (dumpFolder is null) continue;
            Directory.CreateDirectory(dumpFolder);
            using var file = File.Create(Path.Combine(dumpFolder, name + ".wav"));
            WavWriter.Write(file, clip);
        }
        Console.WriteLine($"sound bank: {SoundBank.Names.Count} clips, {seconds:F1} s of audio, {bytes / 1048576.0:F1} MB, "
            + $"synthesised in {SoundBank.renderSeconds * 1000:F0} ms on {Environment.ProcessorCount} cores");
    }
}
