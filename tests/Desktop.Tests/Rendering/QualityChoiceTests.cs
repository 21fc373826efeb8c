using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Settings;
using QuietHours.Game.Options;

namespace QuietHours.Desktop.Tests.Rendering;

public class QualityChoiceTests
{
    /// <summary>A window that draws nothing and answers the quality measurement with a fixed level.</summary>
    private sealed class MeasuringDisplay(QualityPreset answer) : IRenderBackend, IDisplay, IQualityProbe
    {
        public int Measurements { get; private set; }
        public bool Fullscreen { get; set; }
        public bool Focused => true;
        public Vector2 Size => new(1280, 720);
        public void Render(Runtime runtime) { }

        public QualityPreset MeasureBestQuality()
        {
            Measurements++;
            return answer;
        }
    }

    private static (Runtime, MeasuringDisplay) Start(string settingsFile, QualityPreset answer)
    {
        var runtime = new Runtime(log => SettingsStore.Open(settingsFile, log));
        runtime.Log.ToConsole = false;
        var display = new MeasuringDisplay(answer);
        runtime.Renderer = display;
        GameOptions.Instance(runtime);
        runtime.Step(1f / 60f);
        runtime.Step(1f / 60f);
        return (runtime, display);
    }

    [Theory]
    [InlineData(QualityPreset.Low)]
    [InlineData(QualityPreset.Medium)] // the level a fresh store already reads must be stored too
    [InlineData(QualityPreset.High)]
    public void The_first_start_measures_once_and_every_later_start_keeps_the_stored_level(QualityPreset measured)
    {
        var folder = Directory.CreateTempSubdirectory("quality-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.json");
            var (first, firstDisplay) = Start(file, measured);
            Assert.Equal(1, firstDisplay.Measurements);
            Assert.Equal(measured, first.Render.Quality.Preset);

            var (again, againDisplay) = Start(file, QualityPreset.Low == measured ? QualityPreset.High : QualityPreset.Low);
            Assert.Equal(0, againDisplay.Measurements);
            Assert.Equal(measured, again.Render.Quality.Preset);
        }
        finally { folder.Delete(recursive: true); }
    }

    [Fact]
    public void Choices_on_the_settings_page_reach_the_picture_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("quality-");
        try
        {
            var (runtime, _) = Start(Path.Combine(folder.FullName, "settings.json"), QualityPreset.High);
            var options = GameOptions.Instance(runtime).Values;

            options.Nudge(OptionId.Quality, -1);
            options.Nudge(OptionId.Brightness, +2);
            options.Toggle(OptionId.ReducedFlashes);

            Assert.Equal(RenderQuality.Medium, runtime.Render.Quality);
            Assert.Equal(1.2f, runtime.Render.Brightness, 3);
            Assert.True(runtime.Render.ReducedFlashes);
            Assert.Equal("Medium", OptionsPanel.Describe(OptionCatalog.Of(OptionId.Quality), options.Get(OptionId.Quality)));
        }
        finally { folder.Delete(recursive: true); }
    }
}
