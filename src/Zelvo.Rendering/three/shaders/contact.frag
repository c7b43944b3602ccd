// Seen from below, the lowest surface wins: how much it darkens the floor fades with its height above it.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform float uFloor;
uniform float uReach;

out vec4 fragColor;

void main()
{
    fragColor = vec4(1.0 - smoothstep(0.0, uReach, vWorld.y - uFloor), 0.0, 0.0, 1.0);
}
