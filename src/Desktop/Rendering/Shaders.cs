namespace Nuzzleby.Desktop.Rendering;

/// <summary>The GLSL programs of the renderer. Matrices arrive in row-vector order, so products read model-first.</summary>
static class Shaders
{
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in vec4 aBones;
        layout(location = 4) in vec4 aWeights;
        layout(location = 5) in vec2 aUv;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat4 uLightViewProjection;
        uniform int uSkinned;
        uniform mat4 uBones[64];
        out vec3 vNormal;
        out vec4 vColour;
        out vec4 vLight;
        out vec3 vWorld;
        out vec2 vUv;
        void main()
        {
            vUv = aUv;
            mat4 model = uModel;
            if (uSkinned == 1)
            {
                model = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
                      + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
            }
            vec4 world = model * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = normalize(mat3(model) * aNormal);
            vColour = aColour;
            vLight = uLightViewProjection * world;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string MeshFragment = """
        #version 330 core
        in vec3 vNormal;
        in vec4 vColour;
        in vec4 vLight;
        in vec3 vWorld;
        in vec2 vUv;
        uniform vec4 uTint;
        uniform int uTextured;
        uniform sampler2D uTexture;
        uniform vec2 uUvOffset;
        uniform vec3 uLightDirection;
        uniform vec3 uKey;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uEye;
        uniform float uShadowStrength;
        uniform float uRim;
        uniform int uUnlit;
        uniform int uReceiveShadows;
        uniform sampler2D uShadowMap;
        out vec4 fragColour;

        float shadow()
        {
            vec3 p = vLight.xyz / vLight.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            vec2 texel = 1.0 / vec2(textureSize(uShadowMap, 0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - 0.0025 > texture(uShadowMap, p.xy + vec2(x, y) * texel * 1.5).r ? 0.0 : 1.0;
            return lit / 9.0;
        }

        void main()
        {
            vec4 base = vColour * uTint;
            if (uTextured == 1)
            {
                // Textures are stored premultiplied; the world blends straight alpha.
                // An offset picture repeats, so a moving offset scrolls it (the leap preview's flowing arc).
                vec2 uv = uUvOffset == vec2(0.0) ? vUv : fract(vUv + uUvOffset);
                vec4 texel = texture(uTexture, uv);
                if (texel.a > 0.0) texel.rgb /= texel.a;
                base *= texel;
            }
            if (uUnlit == 1) { fragColour = base; return; }
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -uLightDirection), 0.0);
            // Gently stepped: soften the terminator into a few bands, as painted toys look.
            diffuse = mix(diffuse, floor(diffuse * 3.0 + 0.5) / 3.0, 0.35);
            float lit = uReceiveShadows == 1 ? mix(1.0, shadow(), uShadowStrength / 0.35 * 0.6) : 1.0;
            vec3 ambient = mix(uGround, uSky, n.y * 0.5 + 0.5);
            vec3 light = ambient + uKey * diffuse * lit;
            vec3 colour = base.rgb * light;
            if (uRim > 0.0)
            {
                vec3 toEye = normalize(uEye - vWorld);
                float edge = 1.0 - max(dot(n, toEye), 0.0);
                colour *= 1.0 - uRim * smoothstep(0.6, 0.95, edge);
            }
            fragColour = vec4(colour, base.a);
        }
        """;

    public const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 3) in vec4 aBones;
        layout(location = 4) in vec4 aWeights;
        uniform mat4 uModel;
        uniform mat4 uLightViewProjection;
        uniform int uSkinned;
        uniform mat4 uBones[64];
        void main()
        {
            mat4 model = uModel;
            if (uSkinned == 1)
            {
                model = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
                      + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
            }
            gl_Position = uLightViewProjection * model * vec4(aPosition, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330 core
        void main() { }
        """;

    public const string SkyVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        out float vHeight;
        void main()
        {
            vHeight = aPosition.y * 0.5 + 0.5;
            gl_Position = vec4(aPosition, 0.9999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330 core
        in float vHeight;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        out vec4 fragColour;
        void main() { fragColour = vec4(mix(uHorizon, uTop, smoothstep(0.0, 1.0, vHeight)), 1.0); }
        """;

    public const string ParticleVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColour;
        uniform mat4 uViewProjection;
        out vec2 vUv;
        out vec4 vColour;
        void main()
        {
            vUv = aUv;
            vColour = aColour;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    public const string CanvasVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColour;
        out vec2 vUv;
        out vec4 vColour;
        void main()
        {
            vUv = aUv;
            vColour = aColour;
            gl_Position = vec4(aPosition.x / 540.0 - 1.0, aPosition.y / 960.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string CanvasFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColour;
        uniform sampler2D uTexture;
        out vec4 fragColour;
        void main()
        {
            vec4 texel = texture(uTexture, vUv);
            fragColour = texel * vec4(vColour.rgb * vColour.a, vColour.a);
        }
        """;
}
