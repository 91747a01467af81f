#version 330

in vec3 fragWorldPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

// Direction the light travels, in world space, normalised.
uniform vec3 lightDirection;
// Light colour already multiplied by its intensity.
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 emissionColor;

// Point lights: position in world space, colour times intensity, and the distance at which each has faded out.
#define MAX_POINT_LIGHTS 4
uniform int pointLightCount;
uniform vec3 pointLightPositions[MAX_POINT_LIGHTS];
uniform vec3 pointLightColors[MAX_POINT_LIGHTS];
uniform float pointLightRanges[MAX_POINT_LIGHTS];

#include "fog.glsl"

out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 light = ambientColor + lightColor * diffuse;
    for (int i = 0; i < pointLightCount; i++)
    {
        vec3 toLight = pointLightPositions[i] - fragWorldPosition;
        float distance = length(toLight);
        float falloff = clamp(1.0 - distance / pointLightRanges[i], 0.0, 1.0);
        light += pointLightColors[i] * falloff * falloff * max(dot(normal, toLight / max(distance, 0.0001)), 0.0);
    }
    vec3 lit = albedo.rgb * light + emissionColor;
    finalColor = vec4(mix(fogColor, lit, fogVisibility(fragWorldPosition)), albedo.a);
}
