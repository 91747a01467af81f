#version 330

// The lit vertex stage for a plain material (no texture) in a world without point lights: the directional light,
// ambient and emission are worked out per vertex, which for our faceted meshes (one normal per face) gives the same
// colours as per pixel at a fraction of the per-pixel work. World space keeps the engine's left-handed axes.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 colDiffuse;

// Direction the light travels, in world space, normalised.
uniform vec3 lightDirection;
// Light colour already multiplied by its intensity.
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 emissionColor;

out vec3 fragWorldPosition;
out vec4 fragColor;

void main()
{
    fragWorldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 normal = normalize(mat3(matNormal) * vertexNormal);
    vec3 light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
    vec4 albedo = vertexColor * colDiffuse;
    fragColor = vec4(albedo.rgb * light + emissionColor, albedo.a);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
