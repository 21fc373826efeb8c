#version 330
// Matrices arrive in column-vector form.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor; // half the tint (tints run above 1): white except where a batch bakes each surface's colour in

uniform mat4 u_model;
uniform mat4 u_normalMatrix;
uniform mat4 u_viewProjection;
uniform vec4 u_uvTransform; // tiling in xy, offset in zw

out vec3 fragPosition;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    vec4 world = u_model * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragNormal = mat3(u_normalMatrix) * vertexNormal;
    fragTexCoord = vertexTexCoord * u_uvTransform.xy + u_uvTransform.zw;
    fragColor = vec4(vertexColor.rgb * 2.0, vertexColor.a);
    gl_Position = u_viewProjection * world;
}
