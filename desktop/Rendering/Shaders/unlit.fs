#version 330

in vec3 fragWorldPosition;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

#include "fog.glsl"

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    // Fog takes the colour and, for additive sparks, the glow: what fades into haze adds nothing.
    float visibility = fogVisibility(fragWorldPosition);
    finalColor = vec4(mix(fogColor, color.rgb, visibility), color.a * visibility);
}
