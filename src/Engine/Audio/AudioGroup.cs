namespace QuietHours.Engine.Audio;

/// <summary>Which mixer volume a voice answers to besides the master volume.</summary>
public enum AudioGroup { Effects, Music }
