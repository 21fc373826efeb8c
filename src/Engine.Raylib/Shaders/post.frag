#version 330
// The finished 3D view scaled up over the window, with red and blue parting slightly towards the corners
// while an enemy chases.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform float u_fringe; // how far (in uv) red and blue part at the corners

out vec4 finalColor;

void main()
{
    vec2 fromCentre = fragTexCoord - 0.5;
    vec2 shift = fromCentre * (u_fringe * dot(fromCentre, fromCentre) * 4.0);
    finalColor = vec4(texture(texture0, fragTexCoord + shift).r, texture(texture0, fragTexCoord).g, texture(texture0, fragTexCoord - shift).b, 1.0);
}
