#version 330
// The finished 3D view, once per window pixel: a slight chromatic fringe towards the edges, the area's colour
// grade, the player's brightness, a vignette that tightens and reddens with the chase pulse, and film grain.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec4 u_screen;     // window width, height, time in seconds, grain strength
uniform vec3 u_tint;
uniform vec3 u_lift;
uniform float u_saturation;
uniform float u_brightness; // 1 as designed
uniform float u_fringe;     // how far (in uv) red and blue part at the corners
uniform float u_pulse;      // 0 to 1: this instant of the chase heartbeat

out vec4 finalColor;

// Interleaved gradient noise: a cheap per-pixel dither with no trigonometry.
float noise(vec2 p)
{
    return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715))));
}

void main()
{
    vec2 fromCentre = fragTexCoord - 0.5;
    vec3 color;
    if (u_fringe > 0.0)
    {
        vec2 shift = fromCentre * (u_fringe * dot(fromCentre, fromCentre) * 4.0);
        color = vec3(texture(texture0, fragTexCoord + shift).r, texture(texture0, fragTexCoord).g, texture(texture0, fragTexCoord - shift).b);
    }
    else color = texture(texture0, fragTexCoord).rgb;

    float luma = dot(color, vec3(0.2126, 0.7152, 0.0722));
    color = mix(vec3(luma), color, u_saturation) * u_tint;
    color += u_lift * (1.0 - clamp(color, 0.0, 1.0));
    color = pow(max(color, vec3(0.0)), vec3(1.0 / u_brightness));

    float edge = smoothstep(0.25, 0.85 - 0.25 * u_pulse, length(fromCentre));
    color *= 1.0 - edge * (0.4 + 0.35 * u_pulse);
    color.r += edge * u_pulse * 0.06;
    color += (noise(gl_FragCoord.xy + fract(u_screen.z * 7.31) * 97.0) - 0.5) * u_screen.w;
    finalColor = vec4(color, 1.0);
}
