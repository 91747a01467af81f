#version 330

// The colour comes lit from the vertex stage; only the fog, which follows the distance, is per pixel.
in vec3 fragWorldPosition;
in vec4 fragColor;

#include "fog.glsl"

out vec4 finalColor;

void main()
{
    finalColor = vec4(mix(fogColor, fragColor.rgb, fogVisibility(fragWorldPosition)), fragColor.a);
}
