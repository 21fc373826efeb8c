#version 330
// Dim interiors: ambient plus a handful of point lights that fade smoothly to zero at their range,
// distance fog, then a light film grain and vignette so dark areas do not look flat.
#define MAX_LIGHTS 16

in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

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
uniform vec4 u_screen;       // width, height, time in seconds, grain strength

out vec4 finalColor;

// Interleaved gradient noise: a cheap per-pixel dither with no trigonometry.
float noise(vec2 p)
{
    return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715))));
}

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * u_color;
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
        vec3 diffuse = u_ambient;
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
            // A soft highlight: (n.h)^24 by repeated squaring, far cheaper than pow on a software rasteriser.
            float h2 = max(dot(n, normalize(l + v)), 0.0);
            h2 *= h2;
            float h8 = h2 * h2 * h2 * h2;
            diffuse += radiance * ndl;
            specular += radiance * (h8 * h8 * h8 * ndl);
        }
        color = albedo.rgb * diffuse + specular * 0.12 + u_emission;
        color = vec3(1.0) - exp(-color * 1.4);
        float fog = clamp((eyeDistance - u_fog.x) * u_fog.y, 0.0, 1.0);
        color = mix(color, u_fogColor, fog);
    }

    vec2 uv = gl_FragCoord.xy / u_screen.xy;
    float vignette = smoothstep(0.85, 0.25, length(uv - 0.5));
    color *= mix(0.6, 1.0, vignette);
    color += (noise(gl_FragCoord.xy + fract(u_screen.z * 7.31) * 97.0) - 0.5) * u_screen.w;
    finalColor = vec4(color, albedo.a);
}
