// Fog shared by our shaders. 0 no fog, 1 linear between fogStart and fogEnd, 2 exponential, 3 exponential squared.
uniform int fogMode;
uniform vec3 fogColor;
uniform float fogDensity;
uniform float fogStart;
uniform float fogEnd;
uniform vec3 cameraPosition;

// How much of a surface at this world position shows through the fog: 1 all of it, 0 only fog.
float fogVisibility(vec3 worldPosition)
{
    float distance = distance(worldPosition, cameraPosition);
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
