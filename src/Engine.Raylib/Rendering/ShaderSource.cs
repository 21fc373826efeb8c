namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>The GLSL sources shipped inside this assembly.</summary>
public static class ShaderSource
{
    public static string Read(string name)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader source '{name}' is missing from the window backend.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
