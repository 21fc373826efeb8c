#version 330
// Dim interiors: ambient plus a handful of point lights that fade smoothly to zero at their range, summed in
// linear light, then a filmic curve (a toe that deepens the blacks, a shoulder that rolls off the lamps),
// gamma, and distance fog. Colours and light strengths are authored as they should look on screen, so they
// are squared into linear light and the result is square-rooted back (gamma 2, cheap on a software
// rasteriser): one light on one surface looks as authored, and several lights add as light does.
// Every fragment is then finished here rather than in a separate full-screen pass (a software rasteriser
// pays dearly for one): the area's colour grade, the player's brightness, a vignette that tightens and
// reddens with the chase pulse, and film grain.
#define MAX_LIGHTS 16

in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 u_color;
uniform vec3 u_emission;
uniform float u_unlit;

uniform vec3 u_ambient;
uniform vec3 u_cameraPosition;
uniform vec3 u_fogColor;
uniform vec2 u_fog;          // start distance, 1 / (end - start)
uniform int u_lightCount;
uniform vec4 u_lightPosition[MAX_LIGHTS]; // xyz position, w = 1 / range^2
uniform vec3 u_lightColor[MAX_LIGHTS];    // colour times intensity

uniform vec4 u_screen;      // target width, height, time in seconds, grain strength
uniform vec3 u_tint;
uniform vec3 u_lift;
uniform float u_saturation;
uniform float u_brightness; // 1 as designed
uniform float u_pulse;      // 0 to 1: this instant of the chase heartbeat

out vec4 finalColor;

const float EXPOSURE = 2.0;
const float TOE = 0.004;

vec3 filmic(vec3 x)
{
    vec3 toed = x * x / (x + TOE);
    return toed / (1.0 + toed);
}

// Interleaved gradient noise: a cheap per-pixel dither with no trigonometry.
float noise(vec2 p)
{
    return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715))));
}

// Keep in step with PictureFinish.Grade, which finishes the clear colour the same way.
vec3 grade(vec3 c)
{
    float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
    c = mix(vec3(luma), c, u_saturation) * u_tint;
    c += u_lift * (1.0 - clamp(c, 0.0, 1.0));
    // Brightness lifts or deepens the dark end and leaves black and white where they are.
    c = max(c, vec3(0.0));
    return c * u_brightness / (1.0 + (u_brightness - 1.0) * c);
}

vec3 finish(vec3 c)
{
    c = grade(c);
    vec2 fromCentre = gl_FragCoord.xy / u_screen.xy - 0.5;
    float edge = smoothstep(0.25, 0.85 - 0.25 * u_pulse, length(fromCentre));
    c *= 1.0 - edge * (0.4 + 0.35 * u_pulse);
    c.r += edge * u_pulse * 0.06;
    return c + (noise(gl_FragCoord.xy + fract(u_screen.z * 7.31) * 97.0) - 0.5) * u_screen.w;
}

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * u_color * fragColor;
    vec3 color;
    if (u_unlit > 0.5)
    {
        color = albedo.rgb + u_emission;
    }
    else
    {
        vec3 n = normalize(fragNormal);
        vec3 toEye = u_cameraPosition - fragPosition;
        float eyeDistance = length(toEye);
        vec3 v = toEye / max(eyeDistance, 1e-4);
        vec3 diffuse = u_ambient * u_ambient;
        vec3 specular = vec3(0.0);
        for (int i = 0; i < u_lightCount; i++)
        {
            vec3 d = u_lightPosition[i].xyz - fragPosition;
            float d2 = max(dot(d, d), 1e-4);
            float window = 1.0 - d2 * u_lightPosition[i].w;
            if (window <= 0.0) continue;
            vec3 l = d * inversesqrt(d2);
            float ndl = dot(n, l);
            if (ndl <= 0.0) continue;
            vec3 radiance = u_lightColor[i] * (window * window / (1.0 + 0.2 * d2));
            vec3 lit = radiance * ndl;
            // A soft highlight: (n.h)^24 by repeated squaring, far cheaper than pow on a software rasteriser.
            float h2 = max(dot(n, normalize(l + v)), 0.0);
            h2 *= h2;
            float h8 = h2 * h2 * h2 * h2;
            vec3 shine = lit * (h8 * h8 * h8 * 0.12);
            diffuse += lit * lit;
            specular += shine * shine;
        }
        vec3 linear = albedo.rgb * albedo.rgb * diffuse + specular + u_emission * u_emission;
        color = sqrt(filmic(linear * EXPOSURE));
        float fog = clamp((eyeDistance - u_fog.x) * u_fog.y, 0.0, 1.0);
        color = mix(color, u_fogColor, fog);
    }
    finalColor = vec4(finish(color), albedo.a);
}
