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

#include "fog.glsl"

out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse) + emissionColor;
    finalColor = vec4(mix(fogColor, lit, fogVisibility(fragWorldPosition)), albedo.a);
}
