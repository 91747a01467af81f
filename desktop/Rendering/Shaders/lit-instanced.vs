#version 330

// The lit vertex stage for many copies of one mesh in one draw: each copy's model matrix comes with the instance,
// and its normals turn by the matrix's cofactors: the inverse transpose up to a scale, which the normalising removes,
// at three cross products instead of an inverse per vertex.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

// The view and projection only: the model part is the instance's.
uniform mat4 mvp;

out vec3 fragWorldPosition;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragWorldPosition = vec3(world);
    vec3 x = instanceTransform[0].xyz;
    vec3 y = instanceTransform[1].xyz;
    vec3 z = instanceTransform[2].xyz;
    mat3 cofactors = mat3(cross(y, z), cross(z, x), cross(x, y));
    // A mirroring matrix has a negative determinant: the cofactors alone would turn its normals inside out.
    float handedness = dot(x, cofactors[0]) < 0.0 ? -1.0 : 1.0;
    fragNormal = normalize(cofactors * vertexNormal) * handedness;
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
