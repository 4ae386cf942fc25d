namespace Verdance.Desktop.Rendering;

/// <summary>
/// The GLSL of the built-in shaders. Every program shares one vertex stage; fragment stages give premultiplied colour and
/// smooth their own edges from screen-space derivatives, since multisampling is too slow on software GL.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec2 aUv2;
        layout(location = 4) in vec4 aColor;
        uniform mat4 uModel;
        """ + "\n" + VertexOutputs + "\n" + """
        void main()
        {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uModel) * aNormal;
            vUv = aUv;
            vUv2 = aUv2;
            vColor = aColor;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The vertex stage of rings drawn together: each ring's matrix and own values come with its vertices instead of as
    /// uniforms, and the sums are the same as the shared stage's.
    /// </summary>
    public const string BatchedRingVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 2) in vec2 aUv;
        layout(location = 4) in vec4 aColor;
        layout(location = 5) in mat4 aModel;
        layout(location = 9) in vec4 aBackColor;
        layout(location = 10) in vec4 aRing;
        """ + "\n" + VertexOutputs + "\n" + """
        flat out vec4 vBackColor;
        flat out vec4 vRing;
        void main()
        {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(aModel) * vec3(0.0, 1.0, 0.0);
            vUv = aUv;
            vUv2 = vec2(0.0);
            vColor = aColor;
            vBackColor = aBackColor;
            vRing = aRing;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>What every vertex stage hands on to the fragment stages, which read it by these names.</summary>
    private const string VertexOutputs = """
        uniform mat4 uViewProj;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec2 vUv2;
        out vec4 vColor;
        """;

    /// <summary>Inputs and helpers every fragment stage has.</summary>
    public const string FragmentCommon = FragmentInputs + "\n" + Noise;

    private const string FragmentInputs = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec2 vUv2;
        in vec4 vColor;
        #ifdef STILL_LAYER
        // Drawn into the still layer, a stage still works out outColor, and hands the layer's pixel on as one (stillPixel).
        vec4 outColor;
        layout(location = 0) out uvec4 outStill;
        #else
        layout(location = 0) out vec4 outColor;
        #endif
        uniform float uTime;
        uniform vec3 uCameraPos;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform float uMainTexPremul;
        uniform float uHasMainTex;

        vec4 premul(vec4 c) { return vec4(c.rgb * c.a, c.a); }

        vec4 sampleColor(sampler2D tex, vec2 uv)
        {
            vec4 c = texture(tex, uv);
            return uMainTexPremul > 0.5 ? c : premul(c);
        }

        #ifdef STILL_LAYER
        uint unorm8(float x) { return uint(clamp(x, 0.0, 1.0) * 255.0 + 0.5); }

        uint packUnorm8(vec4 v) { return unorm8(v.r) | (unorm8(v.g) << 8) | (unorm8(v.b) << 16) | (unorm8(v.a) << 24); }

        // A pixel of the still layer, in one texel so that the pass putting it back reads it in one look-up: the colour with
        // the piece of land's mark (8 bits each), the bare earth's colour with the rim (8 bits each), the bare patches (16
        // bits) and the depth.
        uvec4 stillPixel(vec4 colour, vec4 bare, float patches)
        {
            return uvec4(packUnorm8(colour), packUnorm8(bare), uint(clamp(patches, 0.0, 1.0) * 65535.0 + 0.5), floatBitsToUint(gl_FragCoord.z));
        }
        #endif
        """;

    /// <summary>Value noise and the slime drawn with it; the stage that includes it declares <c>uTime</c>.</summary>
    public const string Noise = """
        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        float fbm(vec2 p)
        {
            float v = 0.0;
            float a = 0.5;
            for (int i = 0; i < 4; i++)
            {
                v += a * noise(p);
                p = p * 2.03 + vec2(17.1, 9.2);
                a *= 0.5;
            }
            return v;
        }

        // Slime over a sick region: violet sludge, a colour no healthy land has, in blobs that grow together as the cover
        // rises from 0 (none) to 1 (all of it), slowly creeping, darker where they are thick. Premultiplied; clear between
        // the blobs.
        vec4 slime(vec2 p, float cover, vec4 colour, vec4 deep)
        {
            float n = fbm(p * 0.32 + vec2(uTime * 0.02, -uTime * 0.015)) * 0.75 + noise(p * 1.3) * 0.25;
            float edge = 0.08 + cover * 0.34 - n;
            // Held to a quarter: where the still layer's slime goes on, a pixel beside the sea has no land to compare with.
            float aa = clamp(fwidth(edge), 1e-4, 0.25);
            float a = smoothstep(-aa, aa, edge);
            if (a < 0.002)
                return vec4(0.0);
            float thick = smoothstep(0.0, 0.18, edge);
            float rim = 1.0 - smoothstep(0.0, 0.04, edge);
            float pulse = 0.5 + 0.5 * sin(uTime * 1.5 + n * 20.0);
            vec3 c = mix(colour.rgb, deep.rgb, thick * 0.7) + vec3(0.3, 0.2, 0.35) * rim * (0.6 + 0.4 * pulse);
            float alpha = a * mix(0.7, 0.92, thick) * colour.a;
            return vec4(c * alpha, alpha);
        }
        """;

    public const string Unlit = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        uniform float _Cutoff;
        void main()
        {
            vec4 c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw) * premul(_Color) * premul(vColor);
        #ifdef ALPHA_CLIP
            if (c.a < _Cutoff) discard;
        #endif
            outColor = c;
        }
        """;

    public const string UnlitTransparent = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        void main()
        {
            vec4 c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw) * premul(_Color) * premul(vColor);
            if (c.a < 0.002) discard;
            outColor = c;
        }
        """;

    /// <summary>Soft light that wraps round the shadow side, so low-poly props keep their shape without dark faces.</summary>
    public const string Lit = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        uniform float _Wrap;
        void main()
        {
            vec4 c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw) * premul(_Color) * premul(vColor);
            vec3 n = normalize(vNormal);
            float diffuse = max((dot(n, -uLightDir) + _Wrap) / (1.0 + _Wrap), 0.0);
            outColor = vec4(c.rgb * (uAmbient + uLightColor * diffuse), c.a);
        }
        """;

    /// <summary>
    /// Land: the vertex colour tinted by the region colour mask, with damage eating in as patches of bare earth, relief
    /// light from the normals, darker cliff sides and a soft rim where the surface turns away; and the region's slime over
    /// it when <c>_MaskClip</c> is above 0. The slime is shaded here rather than as a pass of its own over the same land,
    /// since on software GL a second pass over the land's many small triangles cost more than the slime's own shading.
    /// The land's light is one factor on its colour (<c>shade</c>), so the still layer can keep it apart from the region's
    /// tint and bare earth, which change with its health.
    /// </summary>
    public const string Land = LandLook + "\n" + """
        uniform vec4 _Color;
        uniform sampler2D _ColorTex;
        uniform vec4 _ColorTex_ST;
        uniform vec4 _DamageColor;
        uniform float _Cutoff;
        uniform float _Relief;
        uniform vec4 _RimColor;
        uniform float _RimStrength;
        uniform vec4 _SideColor;
        uniform float _MaskClip;
        uniform vec4 _SlimeColor;
        uniform vec4 _SlimeDeepColor;
        uniform float uStillMark;
        void main()
        {
            vec2 p = vWorld.xz;
        #ifdef COLOR_MASK
            // The colour mask holds each region's colour by its intensity, with its damage as alpha. A collapsed region's
            // pixel is its grey with a clear alpha: no other region's colour is a grey that dark (a highlight dims the rest to
            // half), so that is how the land knows it.
            vec3 base = vColor.rgb * _Color.rgb;
            vec4 mask = texture(_ColorTex, vUv * _ColorTex_ST.xy + _ColorTex_ST.zw);
            float brightest = max(mask.r, max(mask.g, mask.b));
            float covered = step(0.002, brightest);
            bool collapsed = mask.a < 0.002 && brightest < 0.465 && brightest - min(mask.r, min(mask.g, mask.b)) < 0.02;
            float damage;
            vec3 tint = landTint(mask.a, vec4(mask.rgb, collapsed ? 0.43 : 1.0), damage);
            base = mix(base, base * tint, covered);
            base = bareEarth(base, _DamageColor.rgb, max(_Cutoff, damage * covered), p);
        #elif defined(STILL_LAYER)
            // The region's tint and bare earth go on as the layer is put back, from its health of the moment.
            vec3 base = vColor.rgb;
        #else
            float damage;
            vec3 base = bareEarth(vColor.rgb * landTint(_Cutoff, _Color, damage), _DamageColor.rgb, damage, p);
        #endif

            vec3 n = normalize(vNormal);
            float side = 1.0 - smoothstep(0.35, 0.85, n.y);
            float grain = noise(p * 9.0) * 0.6 + noise(p * 23.0) * 0.4;
            float diffuse = max(dot(n, -uLightDir), 0.0);
            vec3 shade = mix(vec3(1.0), _SideColor.rgb, side) * (0.94 + 0.12 * grain) * mix(vec3(1.0), uAmbient + uLightColor * diffuse, _Relief);
            vec3 view = normalize(uCameraPos - vWorld);
            float rim = pow(1.0 - clamp(dot(n, view), 0.0, 1.0), 3.0);
        #ifdef STILL_LAYER
            // The still layer keeps the land's light apart from what changes while the camera stands: the colour at half
            // (the light may brighten past 1) with which piece of land this is, and the bare earth's colour in the same
            // light with the rim. The tint, the bare earth and the slime go on as the image is put back.
        #ifdef COLOR_MASK
            outStill = stillPixel(vec4(base * shade * 0.5, uStillMark), vec4(0.0, 0.0, 0.0, rim), 0.0);
        #else
            outStill = stillPixel(vec4(base * shade * 0.5, uStillMark), vec4(_DamageColor.rgb * shade * 0.5, rim), patchesAt(p));
        #endif
        #else
            vec3 colour = base * shade + _RimColor.rgb * (rim * _RimStrength);
            if (_MaskClip > 0.0)
            {
                vec4 sludge = slime(p, _MaskClip, _SlimeColor, _SlimeDeepColor);
                colour = sludge.rgb + colour * (1.0 - sludge.a);
            }

            outColor = vec4(colour, 1.0);
        #endif
        }
        """;

    /// <summary>The land's health colour and bare earth, shared by its shader and the still layer's pass.</summary>
    private const string LandLook = """
        // A region's tint from its damage and colour (its material's _Cutoff and _Color, or its pixel of the colour mask), and
        // grey once collapsed; and how far bare earth has eaten in.
        vec3 landTint(float cutoff, vec4 colour, out float damage)
        {
            float health = clamp(1.0 - cutoff, 0.0, 1.0);
            // The view's health stops: ruined grey-brown, brown, tan, ochre, ochre-olive, yellow-green, green, forest green, deep green.
            vec3 tint = health < 0.20 ? mix(vec3(0.494, 0.416, 0.345), vec3(0.627, 0.463, 0.298), (health - 0.00) / 0.20)
                : health < 0.30 ? mix(vec3(0.627, 0.463, 0.298), vec3(0.690, 0.518, 0.337), (health - 0.20) / 0.10)
                : health < 0.40 ? mix(vec3(0.690, 0.518, 0.337), vec3(0.800, 0.639, 0.373), (health - 0.30) / 0.10)
                : health < 0.50 ? mix(vec3(0.800, 0.639, 0.373), vec3(0.769, 0.702, 0.369), (health - 0.40) / 0.10)
                : health < 0.60 ? mix(vec3(0.769, 0.702, 0.369), vec3(0.635, 0.761, 0.380), (health - 0.50) / 0.10)
                : health < 0.70 ? mix(vec3(0.635, 0.761, 0.380), vec3(0.431, 0.722, 0.361), (health - 0.60) / 0.10)
                : health < 0.80 ? mix(vec3(0.431, 0.722, 0.361), vec3(0.306, 0.635, 0.306), (health - 0.70) / 0.10)
                : mix(vec3(0.306, 0.635, 0.306), vec3(0.184, 0.525, 0.251), (health - 0.80) / 0.20);
            damage = colour.a < 0.99 ? 0.0 : clamp((cutoff - 0.45) / 0.55, 0.0, 1.0) * 0.8;
            return colour.a < 0.99 ? vec3(0.557, 0.569, 0.561) : tint * colour.rgb;
        }

        // Where bare earth breaks through: patches at p, which fall bare in turn as the damage rises past them.
        float patchesAt(vec2 p) { return fbm(p * 1.7); }

        float bareOf(float damage, float patches)
        {
            return damage <= 0.001 ? 0.0 : 1.0 - smoothstep(damage - 0.06, damage + 0.06, patches * 1.1);
        }

        vec3 bareEarth(vec3 base, vec3 earth, float damage, vec2 p)
        {
            return damage <= 0.001 ? base : mix(base, earth, bareOf(damage, patchesAt(p)));
        }
        """;

    /// <summary>
    /// Water: deep to shallow by the coast mask (red channel, 1 at the shore) with a pulsing glow in the shallows, two layers
    /// of drifting ripples, and dirt spreading in with <c>_Cutoff</c>. The coast mask and the dirt's pattern are fixed in the
    /// world, so the still layer keeps them for the sea it shows (<c>STILL_LAYER</c> draws them there) and the sea over the
    /// layer reads both back in one look-up (<c>OVER_LAYER</c>) instead of sampling the mask and working out the pattern's
    /// noise each frame. Software GL runs both sides of a branch, so the pattern cost as much whether the water was dirty or
    /// not, and on it one look-up of an image costs about as much as four of these noises.
    /// </summary>
    public const string Water = """
        #ifdef STILL_LAYER
        layout(location = 1) out vec4 outKept;
        #endif
        #ifdef OVER_LAYER
        // What the still layer keeps for the sea: the coast mask and the dirt's pattern, rows from the top when uKeptFromTop
        // is set.
        uniform sampler2D uKept;
        uniform vec2 uKeptSize;
        uniform float uKeptFromTop;
        #endif
        uniform vec4 _DeepColor;
        uniform vec4 _ShallowColor;
        uniform vec4 _GlowColor;
        uniform sampler2D _MaskTex;
        uniform vec4 _MaskTex_ST;
        uniform float _WaveScale;
        uniform float _WaveSpeed;
        uniform float _WaveStrength;
        uniform vec4 _DirtColor;
        uniform float _Cutoff;
        void main()
        {
            vec2 p = vWorld.xz;
        #ifdef OVER_LAYER
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            if (uKeptFromTop > 0.5)
                pixel.y = int(uKeptSize.y) - 1 - pixel.y;
            vec2 kept = texelFetch(uKept, pixel, 0).rg;
            float shallow = kept.x;
            float pattern = kept.y;
        #else
            float shallow = texture(_MaskTex, vUv * _MaskTex_ST.xy + _MaskTex_ST.zw).r;
            float pattern = fbm(p * 0.8 + 3.0);
        #endif
        #ifdef STILL_LAYER
            // Only the kept image is drawn into here (the layer's pixel is masked off).
            outStill = uvec4(0u);
            outKept = vec4(shallow, pattern, 0.0, 0.0);
        #else
            float t = uTime * _WaveSpeed;
            float swell = noise(p * 0.35 + vec2(t * 0.3, -t * 0.2)) * 0.65 + noise(p * 0.8 - vec2(t * 0.2, 0.0)) * 0.35;
            vec3 colour = mix(_DeepColor.rgb, _ShallowColor.rgb, clamp(shallow * 0.9 + swell * 0.25 - 0.1, 0.0, 1.0));

            float glow = smoothstep(0.35, 1.0, shallow) * (0.8 + 0.2 * sin(uTime * 1.3 - shallow * 9.0));
            colour = mix(colour, _GlowColor.rgb, glow * 0.35);

            float w1 = noise(p * _WaveScale + vec2(t, t * 0.6));
            float w2 = noise(p * _WaveScale * 1.9 - vec2(t * 0.7, -t));
            float ripple = smoothstep(0.62, 0.95, (w1 + w2) * 0.5 + swell * 0.2);
            colour += vec3(ripple * _WaveStrength * 0.18);

            if (_Cutoff > 0.001)
            {
                float dirt = _Cutoff * smoothstep(0.25, 0.75, pattern + _Cutoff * 0.5);
                colour = mix(colour, _DirtColor.rgb, clamp(dirt, 0.0, 1.0));
            }
            outColor = vec4(colour, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// Sprites and world text. A sprite mask shows or hides the sprite where the mask's alpha is above its cut-off; the mask is
    /// placed by two rows of an affine map from world space to the mask's texture coordinates.
    /// </summary>
    public const string Sprite = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        uniform sampler2D _MaskTex;
        uniform float _MaskMode;
        uniform float _MaskCutoff;
        uniform vec4 _MaskRow0;
        uniform vec4 _MaskRow1;
        void main()
        {
            vec4 c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw) * premul(_Color) * premul(vColor);
            if (_MaskMode > 0.5)
            {
                vec2 m = vec2(dot(_MaskRow0.xyz, vWorld) + _MaskRow0.w, dot(_MaskRow1.xyz, vWorld) + _MaskRow1.w);
                float inRect = step(0.0, m.x) * step(0.0, m.y) * step(m.x, 1.0) * step(m.y, 1.0);
                float inside = inRect * step(_MaskCutoff, texture(_MaskTex, m).a - 0.0001);
                c *= _MaskMode < 1.5 ? inside : 1.0 - inside;
            }
            if (c.a < 0.002) discard;
            outColor = c;
        }
        """;

    /// <summary>
    /// Lines and trails: texture coordinates run along (x) and across (y, 0 to 1); the second set holds the distance along in
    /// world units and the width. Dashes are capsules, so the route line has round ends; they move with the texture's offset
    /// along, so a scrolled dashed line flows. <c>_Fade</c> at 1 fades the line from full in its middle to nothing at its
    /// sides, as a third row of vertices down the middle would, with half the triangles.
    /// </summary>
    public const string Line = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        uniform float _DashLength;
        uniform float _GapLength;
        uniform float _Fade;
        void main()
        {
            vec4 c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw) * premul(_Color) * premul(vColor);
            float across = vUv.y * 2.0 - 1.0;
            float d = abs(across);
            c *= 1.0 - d * _Fade;
            if (_DashLength > 0.0)
            {
                float width = max(vUv2.y, 1e-4);
                float period = _DashLength + _GapLength;
                float local = mod(vUv2.x + _MainTex_ST.z, period);
                float halfLength = max(_DashLength * 0.5 - width * 0.5, 0.0);
                float dx = max(abs(local - _DashLength * 0.5) - halfLength, 0.0) / (width * 0.5);
                d = length(vec2(dx, across));
            }
            float aa = max(fwidth(d), 1e-4);
            c *= 1.0 - smoothstep(1.0 - aa, 1.0, d);
            if (c.a < 0.002) discard;
            outColor = c;
        }
        """;

    /// <summary>Particles: a texture when given, else a soft round dot.</summary>
    public const string Particle = """
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        void main()
        {
            vec4 c;
            if (uHasMainTex > 0.5)
                c = sampleColor(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw);
            else
            {
                float r = length(vUv * 2.0 - 1.0);
                c = vec4(1.0) * (1.0 - smoothstep(0.35, 1.0, r));
            }
            c *= premul(_Color) * premul(vColor);
            if (c.a < 0.002) discard;
            outColor = c;
        }
        """;

    /// <summary>
    /// A ring filled clockwise (or not) from a start angle in degrees (90 is the top) up to a fraction, over a track colour.
    /// </summary>
    public const string FillRing = """
        uniform vec4 _Color;
        #ifdef BATCHED
        flat in vec4 vBackColor;
        flat in vec4 vRing;
        #define _BackColor vBackColor
        #define _Fill vRing.x
        #define _InnerRadius vRing.y
        #define _StartAngle vRing.z
        #define _Clockwise vRing.w
        #else
        uniform vec4 _BackColor;
        uniform float _Fill;
        uniform float _InnerRadius;
        uniform float _StartAngle;
        uniform float _Clockwise;
        #endif
        void main()
        {
            vec2 p = vUv * 2.0 - 1.0;
            float r = length(p);
            float aa = max(fwidth(r), 1e-4);
            float ring = smoothstep(_InnerRadius - aa, _InnerRadius, r) * (1.0 - smoothstep(1.0 - aa, 1.0, r));
            float angle = degrees(atan(p.y, p.x));
            float turn = _Clockwise > 0.5 ? _StartAngle - angle : angle - _StartAngle;
            float along = mod(turn + 720.0, 360.0) / 360.0;
            float edge = clamp(fwidth(along), 1e-4, 0.02);
            float filled = _Fill >= 0.9999 ? 1.0 : smoothstep(-edge, 0.0, _Fill - along) * step(0.0001, _Fill);
            vec4 c = mix(premul(_BackColor), premul(_Color), filled) * ring * premul(vColor);
            if (c.a < 0.002) discard;
            outColor = c;
        }
        """;

    /// <summary>
    /// The still layer's image put onto the window: its colour and depth as they were drawn, and what changes while the
    /// camera stands drawn afresh over each piece of land, by the mark kept in the image's alpha: the region's tint and bare
    /// earth from its health of the moment, and the slime from its cover, at the world point the depth gives back.
    /// </summary>
    public const string StillVertex = """
        void main()
        {
            // One triangle that covers the screen, from the vertex index alone.
            // At the far plane: where the image's depth was copied first, only what it holds nearer than that is shaded.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(p * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    public const string StillCompose = """
        // The layer's pixels as its members drew them (see stillPixel).
        uniform usampler2D uImage;
        uniform mat4 uInverseViewProj;
        uniform vec2 uViewport;
        // Whether the image keeps its rows from the top: a pixel of the view is then read from the row counted from the top.
        uniform int uRowsFromTop;
        uniform float uTime;
        uniform vec4 uSlimeColor;
        uniform vec4 uSlimeDeepColor;
        // Each piece of land by its mark: its tint and bare earth; its rim and slime cover.
        uniform vec4 uLooks[65];
        uniform vec4 uRims[65];
        out vec4 outColor;
        """ + "\n" + Noise + "\n" + LandLook + "\n" + """
        uniform float uGroundHeight;

        vec4 unpackUnorm8(uint v) { return vec4(uvec4(v, v >> 8, v >> 16, v >> 24) & 255u) / 255.0; }

        vec3 unproject(vec2 ndc, float z)
        {
            vec4 world = uInverseViewProj * vec4(ndc, z, 1.0);
            return world.xyz / world.w;
        }

        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            if (uRowsFromTop != 0)
                pixel.y = int(uViewport.y) - 1 - pixel.y;
            uvec4 still = texelFetch(uImage, pixel, 0);
            vec4 c = unpackUnorm8(still.x);
            float depth = uintBitsToFloat(still.w);
        #ifdef DEPTH_FROM_SHADER
            gl_FragDepth = depth;
        #endif
            vec3 colour = c.rgb;
            int mark = depth < 1.0 ? min(int(still.x >> 24), 64) : 0;
            vec4 rim = uRims[mark];
            if (mark > 0)
            {
                vec4 look = uLooks[mark];
                vec4 bare = unpackUnorm8(still.y);
                colour *= 2.0 * look.rgb;
                if (look.a > 0.001)
                    colour = mix(colour, bare.rgb * 2.0, bareOf(look.a, float(still.z) / 65535.0));
                colour += rim.rgb * bare.a;
            }

            float cover = rim.a;
            if (cover + fwidth(cover) > 0.0)
            {
                // Beside the land the slime's edge is measured as if the land went on at its height, as drawing the land
                // itself measures it, so the coast keeps the edge it had.
                vec2 ndc = gl_FragCoord.xy / uViewport * 2.0 - 1.0;
                vec2 p;
                if (depth < 1.0)
                    p = unproject(ndc, depth * 2.0 - 1.0).xz;
                else
                {
                    vec3 near = unproject(ndc, -1.0);
                    vec3 far = unproject(ndc, 1.0);
                    p = mix(near, far, clamp((near.y - uGroundHeight) / (near.y - far.y), 0.0, 1.0)).xz;
                }

                vec4 sludge = slime(p, cover, uSlimeColor, uSlimeDeepColor);
                if (cover > 0.0)
                    colour = sludge.rgb + colour * (1.0 - sludge.a);
            }

            outColor = vec4(colour, 1.0);
        }
        """;

    /// <summary>Whether a shader's opaque draws can go into the still layer: nothing in them moves with time.</summary>
    public static bool CanBeStill(string shader) => shader is "Land" or "Lit" or "Unlit";

    /// <summary>
    /// Whether a shader drawn over the still layer has a part fixed in the world that the layer keeps for it (the sea's coast
    /// mask and dirt pattern): the layer draws that part, and the shader drawn over it reads it back.
    /// </summary>
    public static bool KeepsStillPart(string shader) => shader == "Water";

    /// <summary>
    /// A fragment stage as the still layer draws it: the land keeps its mark, bare earth and patches beside its colour and
    /// the sea its kept part; anything else keeps its colour alone.
    /// </summary>
    public static string StillFragmentOf(string shader) => shader is "Land" or "Water"
        ? FragmentOf(shader)
        : FragmentOf(shader).Replace("void main()", "void shade()", StringComparison.Ordinal) +
            "\nvoid main() { shade(); outStill = stillPixel(vec4(outColor.rgb, 0.0), vec4(0.0), 0.0); }\n";

    public static string FragmentOf(string shader) => shader switch
    {
        "Unlit" => Unlit,
        "Unlit/Transparent" => UnlitTransparent,
        "Lit" => Lit,
        "Land" => Land,
        "Water" => Water,
        "Sprite" or "Text" => Sprite,
        "Line" => Line,
        "Particle" => Particle,
        "FillRing" => FillRing,
        _ => throw new ArgumentException($"No program for shader \"{shader}\"."),
    };
}
