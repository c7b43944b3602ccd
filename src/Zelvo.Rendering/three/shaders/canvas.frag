// A world-space canvas: its picture is premultiplied and encoded in sRGB.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform sampler2D uMainTex;

out vec4 fragColor;

void main()
{
    vec4 c = texture(uMainTex, vUv);
    vec3 straight = c.a > 0.0 ? c.rgb / c.a : vec3(0.0);
    vec3 linear = mix(straight / 12.92, pow((straight + 0.055) / 1.055, vec3(2.4)), step(0.04045, straight));
    fragColor = vec4(linear * c.a, c.a);
}
