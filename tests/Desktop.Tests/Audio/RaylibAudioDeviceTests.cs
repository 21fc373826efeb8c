using System.Runtime.InteropServices;
using QuietHours.Desktop.Tests.Support;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Audio;

namespace QuietHours.Desktop.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [Fact]
    public void Samples_written_to_the_device_reach_the_sound_card()
    {
        using var card = new FileSoundCard();
        // ALSA reads HOME from the native environment, which .NET's own copy does not change.
        var home = Environment.GetEnvironmentVariable("HOME") ?? "/";
        SetNativeEnvironment("HOME", card.Home, 1);
        try
        {
            var log = new Log(() => 0) { ToConsole = false };
            using var device = RaylibAudioDevice.TryOpen(log);
            Assert.NotNull(device);
            Assert.Equal(44100, device.SampleRate);
            Assert.True(device.FramesWanted > 0);

            var tone = new float[device.FramesWanted * 2];
            for (int i = 0; i < tone.Length; i++) tone[i] = 0.5f * MathF.Sin(i / 2 * 2 * MathF.PI * 440 / 44100);
            device.Write(tone);

            Assert.True(card.HeardSomething(TimeSpan.FromSeconds(10)), "no sample reached the device file");
            device.Dispose();
            Assert.False(device.IsOpen);
            Assert.Equal(0, device.FramesWanted);
        }
        finally { SetNativeEnvironment("HOME", home, 1); }
    }
}
