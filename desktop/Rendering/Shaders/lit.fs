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
uniform vec3 cameraPosition;

// 0 no fog, 1 linear between fogStart and fogEnd, 2 exponential, 3 exponential squared.
uniform int fogMode;
uniform vec3 fogColor;
uniform float fogDensity;
uniform float fogStart;
uniform float fogEnd;

out vec4 finalColor;

float fogVisibility(float distance)
{
    if (fogMode == 1)
        return clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
    if (fogMode == 2)
        return clamp(exp(-fogDensity * distance), 0.0, 1.0);
    if (fogMode == 3)
    {
        float d = fogDensity * distance;
        return clamp(exp(-d * d), 0.0, 1.0);
    }
    return 1.0;
}

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse) + emissionColor;
    float visibility = fogVisibility(distance(fragWorldPosition, cameraPosition));
    finalColor = vec4(mix(fogColor, lit, visibility), albedo.a);
}
