// Every mesh pass shares this: world position, normal and tangent frame, both texture coordinates and the vertex colour.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec2 aUv2;
layout(location = 5) in vec4 aColor;

uniform mat4 uModel;
uniform mat4 uNormalModel;
uniform mat4 uViewProjection;
// -1 for a mirrored object, whose bitangents turn round with it.
uniform float uMirror;

out vec3 vWorld;
out vec3 vNormal;
out vec4 vTangent;
out vec2 vUv;
out vec2 vUv2;
out vec4 vColor;

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vWorld = world.xyz;
    vNormal = mat3(uNormalModel) * aNormal;
    vTangent = vec4(mat3(uModel) * aTangent.xyz, aTangent.w * uMirror);
    vUv = aUv;
    vUv2 = aUv2;
    vColor = aColor;
    gl_Position = uViewProjection * world;
}
