/*
 * Holds the GLSL source that the renderer and its drawers compile, a vertex and a fragment stage
 * per program. Stages meet by name: outputs such as vUv and vColour leave a vertex text and are
 * read by the fragment text paired with it, and uniform names must match the Set calls in the C#
 * code. Attribute locations must match the vertex layouts set up there. MeshFragment gives
 * straight alpha and CanvasFragment premultiplied alpha, which decides the blend factors a drawer
 * needs. Numbers shared with C# code, such as MaxBlobs, are written into the text when it is
 * built.
 */
namespace Nuzzleby.Desktop.Rendering;

/// <summary>The GLSL programs of the renderer. Matrices arrive in row-vector order, so products read model-first.</summary>
static class Shaders
{
    /// <summary>The mesh program's vertex stage; the skinned one bends each vertex by its bones, the rigid one skips that work.</summary>
    public static string MeshVertex(bool skinned) => $$"""
        #version 330 core
        {{(skinned ? "#define SKINNED" : "")}}
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in vec4 aBones;
        layout(location = 4) in vec4 aWeights;
        layout(location = 5) in vec2 aUv;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat4 uLightViewProjection;
        #ifdef SKINNED
        uniform mat4 uBones[64];
        #endif
        out vec3 vNormal;
        out vec4 vColour;
        out vec4 vLight;
        out vec3 vWorld;
        out vec2 vUv;
        void main()
        {
            vUv = aUv;
        #ifdef SKINNED
            mat4 model = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
                       + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
        #else
            mat4 model = uModel;
        #endif
            vec4 world = model * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            // A flat face's corners carry no normal; it stays zero and the fragment takes the face's own.
            vNormal = mat3(model) * aNormal;
            vColour = aColour;
            vLight = uLightViewProjection * world;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// Length of the two blob arrays in MeshFragment. The grid stores blob numbers from one, so 1
    /// to 16 stand for array places 0 to 15 and zero ends a cell's list; more blobs than this would
    /// have no place to be read from.
    /// </summary>
    public const int MaxBlobs = 16;

    /// <summary>
    /// Vertex colour times tint times picture gives the base; an unlit mesh ends there. A normal
    /// whose squared length is under 0.04 counts as missing and the face's slope takes its place.
    /// Diffuse is pulled 35 percent towards thirds: 0.5 rounds to 0.667 and becomes about 0.558.
    /// Map shadow and blobs are joined with min, so where both fall the darker one counts and they
    /// do not add up; at a strength of 0.35 a full shadow leaves 0.4 of the key light. Shadows
    /// leave the ambient light alone.
    /// </summary>
    public static readonly string MeshFragment = $$"""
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
        // Soft shadows of what moves: per blob its centre on the ground (xyz) with how far below that it still
        // reaches (w) and, in a 2x2 matrix, the ground's offsets from it turned into a unit disc.
        uniform int uBlobCount;
        uniform vec4 uBlobCentres[{{MaxBlobs}}];
        uniform vec4 uBlobShapes[{{MaxBlobs}}];
        // Which blobs can reach each cell of the ground: per cell two texels of four blob numbers, from one, nearest
        // first, a zero ending the list. The area is the grid's corner (xy) and its cells per metre (zw).
        uniform usampler2D uBlobGrid;
        uniform vec4 uBlobArea;
        out vec4 fragColour;

        float shadow()
        {
            vec3 p = vLight.xyz / vLight.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            vec2 texel = 1.5 / vec2(textureSize(uShadowMap, 0));
            float z = p.z - 0.0025;
            // Nine taps a texel and a half apart; the four corners first. Where they agree the pixel is wholly lit or
            // wholly shadowed, as all but the pixels of a shadow's edge are, and the five between would agree too.
            float lit = (z > texture(uShadowMap, p.xy - texel).r ? 0.0 : 1.0)
                      + (z > texture(uShadowMap, p.xy + texel).r ? 0.0 : 1.0)
                      + (z > texture(uShadowMap, p.xy + vec2(texel.x, -texel.y)).r ? 0.0 : 1.0)
                      + (z > texture(uShadowMap, p.xy + vec2(-texel.x, texel.y)).r ? 0.0 : 1.0);
            if (lit == 0.0 || lit == 4.0) return lit / 4.0;
            lit += (z > texture(uShadowMap, p.xy).r ? 0.0 : 1.0)
                 + (z > texture(uShadowMap, p.xy + vec2(texel.x, 0.0)).r ? 0.0 : 1.0)
                 + (z > texture(uShadowMap, p.xy - vec2(texel.x, 0.0)).r ? 0.0 : 1.0)
                 + (z > texture(uShadowMap, p.xy + vec2(0.0, texel.y)).r ? 0.0 : 1.0)
                 + (z > texture(uShadowMap, p.xy - vec2(0.0, texel.y)).r ? 0.0 : 1.0);
            return lit / 9.0;
        }

        float blobs()
        {
            float lit = 1.0;
            if (uBlobCount == 0) return lit;
            ivec2 cell = ivec2(floor((vWorld.xz - uBlobArea.xy) * uBlobArea.zw));
            if (cell.x < 0 || cell.y < 0 || cell.x >= {{BlobGrid.Cells}} || cell.y >= {{BlobGrid.Cells}}) return lit;
            for (int k = 0; k < {{BlobGrid.Slots}}; k++)
            {
                int i = int(texelFetch(uBlobGrid, ivec2(cell.x * {{BlobGrid.Slots / 4}} + k / 4, cell.y), 0)[k % 4]) - 1;
                if (i < 0) break;
                vec4 centre = uBlobCentres[i];
                float height = vWorld.y - centre.y;
                if (height < -centre.w || height > 0.4) continue;
                vec2 d = mat2(uBlobShapes[i]) * (vWorld.xz - centre.xz);
                float fade = height > 0.0 ? smoothstep(0.08, 0.4, height) : smoothstep(centre.w * 0.7, centre.w, -height);
                float cover = (1.0 - smoothstep(0.45, 1.0, length(d))) * (1.0 - fade);
                lit = min(lit, 1.0 - cover);
            }
            return lit;
        }

        void main()
        {
            // Taken before any branch: the slope of the surface across neighbouring pixels, facing the eye.
            vec3 face = cross(dFdy(vWorld), dFdx(vWorld));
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
            vec3 n;
            if (dot(vNormal, vNormal) < 0.04) n = normalize(face);
            else
            {
                n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
            }
            float diffuse = max(dot(n, -uLightDirection), 0.0);
            // Gently stepped: soften the terminator into a few bands, as painted toys look.
            diffuse = mix(diffuse, floor(diffuse * 3.0 + 0.5) / 3.0, 0.35);
            float lit = 1.0;
            // A face turned from the light takes none of the key light, so its shadows would change nothing.
            if (uReceiveShadows == 1 && diffuse > 0.0) lit = min(mix(1.0, shadow(), uShadowStrength / 0.35 * 0.6), mix(1.0, blobs(), uShadowStrength / 0.35 * 0.6));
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

    /// <summary>
    /// Places a vertex as the light sees it, from position and uModel alone, with no bones. It must
    /// get the same light matrix that MeshVertex uses for vLight; with another one, shadow() in
    /// MeshFragment would look up the wrong spot of the map.
    /// </summary>
    public const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModel;
        uniform mat4 uLightViewProjection;
        void main() { gl_Position = uLightViewProjection * uModel * vec4(aPosition, 1.0); }
        """;

    /// <summary>
    /// Empty on purpose: depth is written without any help from a fragment stage, and depth is what
    /// shadow() compares against. That test first takes 0.0025 off its own depth so a surface does
    /// not shadow itself: a depth of 0.5 is tested as 0.4975 and stays lit against a stored 0.499.
    /// </summary>
    public const string ShadowFragment = """
        #version 330 core
        void main() { }
        """;

    /// <summary>
    /// The corners from MakeSky are already in clip space, so no camera matrix is applied and the
    /// gradient follows the picture, not the way the camera looks. A y of -1 gives height 0 and a y
    /// of 1 gives height 1. The depth of 0.9999 lies just inside the far plane, so the quad is not
    /// clipped.
    /// </summary>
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

    /// <summary>
    /// Eases from the horizon colour at the bottom to the top colour: a quarter of the way up,
    /// smoothstep gives about 0.16 of the top colour, and halfway it gives an even mix. Alpha is 1,
    /// so the sky covers whatever the target held.
    /// </summary>
    public const string SkyFragment = """
        #version 330 core
        in float vHeight;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        out vec4 fragColour;
        void main() { fragColour = vec4(mix(uHorizon, uTop, smoothstep(0.0, 1.0, vHeight)), 1.0); }
        """;

    /// <summary>One triangle over the whole view, with the picture's coordinates.</summary>
    public const string FullScreenVertex = """
        #version 330 core
        out vec2 vUv;
        void main()
        {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            vUv = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Smooths edges after the fact: where brightness changes sharply, it blends along the edge's direction
    /// (found from the four diagonal neighbours), and keeps the wider blend only if it stays within the
    /// neighbourhood's range.
    /// </summary>
    public const string EdgeBlendFragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uPicture;
        uniform vec3 uTexel;
        out vec4 fragColour;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 t = uTexel.xy;
            // The neighbourhood is read texel by texel, unfiltered: the picture is the view's own size, so each
            // read lands on a texel's middle, and filtering would change nothing but cost.
            ivec2 at = ivec2(vUv / t);
            vec3 middle = texelFetch(uPicture, at, 0).rgb;
            ivec2 last = textureSize(uPicture, 0) - 1;
            float nw = luma(texelFetch(uPicture, clamp(at + ivec2(-1, 1), ivec2(0), last), 0).rgb);
            float ne = luma(texelFetch(uPicture, clamp(at + ivec2(1, 1), ivec2(0), last), 0).rgb);
            float sw = luma(texelFetch(uPicture, clamp(at + ivec2(-1, -1), ivec2(0), last), 0).rgb);
            float se = luma(texelFetch(uPicture, clamp(at + ivec2(1, -1), ivec2(0), last), 0).rgb);
            float m = luma(middle);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12)) { fragColour = vec4(middle, 1.0); return; }
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * t;
            vec3 near = 0.5 * (texture(uPicture, vUv - along / 6.0).rgb + texture(uPicture, vUv + along / 6.0).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(uPicture, vUv - along * 0.5).rgb + texture(uPicture, vUv + along * 0.5).rgb);
            float w = luma(wide);
            fragColour = vec4(w < lo || w > hi ? near : wide, 1.0);
        }
        """;

    /// <summary>
    /// Billboards has already placed and turned the corners in the world, so only the view and
    /// projection remain. Locations 0, 1 and 2 are the position, coordinates and colour that SetUp
    /// puts at float offsets 0, 3 and 5. The outputs are named as CanvasFragment reads them.
    /// </summary>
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

    /// <summary>
    /// Maps canvas units to clip space: x of 0, 540 and 1080 becomes -1, 0 and 1, and y of 0, 960
    /// and 1920 likewise, with y growing upwards. The divisors are half the canvas's size, so a
    /// canvas of another size needs other ones here.
    /// </summary>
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

    /// <summary>
    /// The texel arrives premultiplied and the vertex colour straight, so the latter is multiplied
    /// by its alpha first and the product is premultiplied as well. An opaque white texel with
    /// colour (1, 0.5, 0) at alpha 0.5 gives (0.5, 0.25, 0, 0.5). Because colour fades along with
    /// alpha, ParticleDrawer can add it with factors One and One and still have faint particles add
    /// little.
    /// </summary>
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
