// Seen from below, the lowest surface wins: how much it darkens the floor fades with its height above it, in red and blue
// over the whole reach (blue is blurred wider) and in green over the short touch of a foot standing on the floor.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform float uFloor;
uniform vec2 uReach;

out vec4 fragColor;

void main()
{
    float height = vWorld.y - uFloor;
    float whole = 1.0 - smoothstep(0.0, uReach.x, height);
    fragColor = vec4(whole, 1.0 - smoothstep(0.0, uReach.y, height), whole, 1.0);
}
