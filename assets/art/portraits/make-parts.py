#!/usr/bin/env python3
"""Writes the portrait parts: one SVG per sprite of the portrait catalogue, all on one 200 x 200 canvas,
so a portrait is the parts stacked in the slot order. Also the body under a portrait (full jerseys, arms, rackets,
wristbands), on a 200 x 360 canvas whose top 200 x 200 is the portrait's, so the head sits on its shoulders. Run from the repository root after changing the
catalogue or the drawings here: python3 assets/art/portraits/make-parts.py"""
import json, os, re

CATALOGUE = "assets/config/default.PlayerPortrait.asset.json"
OUT = "assets/art/portraits"

SKIN = {"YELLOWSKIN": ("#F1C98F", "#D9A86C"), "WHITESKIN": ("#F6D2B8", "#E2AE90"), "REDSKIN": ("#D99A72", "#BB7A52"),
        "BROWNSKIN": ("#A86F48", "#8A5634"), "BLACKSKIN": ("#6B4228", "#52301B")}
HAIR = {"BLONDLIGHTHAIR": "#F2DC9B", "BLONDHAIR": "#D9B15A", "REDHAIR": "#B8532A", "BROWNHAIR": "#6B4326", "BLACKHAIR": "#24201E"}
EYES = {"BLUEEYES": "#4A90D9", "GREENEYES": "#4F9A5B", "BROWNEYES": "#7A4A24", "BLACKEYES": "#2A1E18"}
ACCESSORY = {"YELLOWACCESSORY": "#F5C842", "GREENACCESSORY": "#3DBE6A", "BLUEACCESSORY": "#3B7DDD", "ORANGEACCESSORY": "#F08A2E",
             "REDACCESSORY": "#E2454B", "NOCOLOR": "#E8EEF5"}
JERSEYS = ["#F4F6F9", "#D7F548", "#2F6FD6", "#D8413E", "#1E2230"]
TRIMS = ["#2F6FD6", "#0E1A2B", "#F4F6F9", "#F4F6F9", "#E8B923"]
INK = "#2B3A55"


def svg(body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" width="200" height="200">'
            '<rect width="200" height="200" fill="none"/>' + body + '</svg>\n')


def morphology(shape, skin):
    w = [26, 32, 22][shape % 3]
    return (f'<path d="M{100-w} 120 L{100-w} 168 Q100 178 {100+w} 168 L{100+w} 120 Z" fill="{skin[1]}"/>'
            f'<path d="M{100-w} 150 Q100 164 {100+w} 150 L{100+w} 168 Q100 178 {100-w} 168 Z" fill="#000" opacity="0.12"/>')


def jersey(shape):
    c, t = JERSEYS[shape % 5], TRIMS[shape % 5]
    stripe = ['', f'<path d="M20 186 L180 186 L182 194 L18 194 Z" fill="{t}"/>', f'<path d="M92 162 L108 162 L112 200 L88 200 Z" fill="{t}"/>',
              f'<path d="M40 170 L60 200 L48 200 L30 176 Z M160 170 L140 200 L152 200 L170 176 Z" fill="{t}"/>', f'<path d="M14 182 L186 182 L188 188 L12 188 Z" fill="{t}"/>'][shape % 5]
    return (f'<path d="M8 200 Q12 166 56 156 L78 150 Q100 172 122 150 L144 156 Q188 166 192 200 Z" fill="{c}"/>' + stripe +
            f'<path d="M78 150 Q100 176 122 150 L116 148 Q100 164 84 148 Z" fill="{t}"/>')


def broadcaster_jersey():
    """The former player's suit on air: a dark jacket with lapels over a white shirt and a red tie."""
    return ('<path d="M8 200 Q12 166 56 156 L78 150 Q100 172 122 150 L144 156 Q188 166 192 200 Z" fill="#2B3447"/>'
            '<path d="M80 151 Q100 170 120 151 L112 200 L88 200 Z" fill="#F4F6F9"/>'
            '<path d="M96 168 L104 168 L108 194 L100 200 L92 194 Z" fill="#D7263D"/>'
            '<path d="M78 150 L98 190 L90 200 L62 160 Z M122 150 L102 190 L110 200 L138 160 Z" fill="#1F2636"/>')


BODY_HEIGHT = 360
ARM_SKIN = {"YELLOW": SKIN["YELLOWSKIN"], "WHITE": SKIN["WHITESKIN"], "RED": SKIN["REDSKIN"], "BROWN": SKIN["BROWNSKIN"],
            "BLACK": SKIN["BLACKSKIN"]}
RACKETS = [("#D7263D", "#F4F6F9"), ("#2F6FD6", "#D7F548"), ("#1E2230", "#FFB020")]
WRISTBANDS = ["#F4F6F9", "#D7F548", "#D8413E"]


def body_svg(body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 {BODY_HEIGHT}" width="200" height="{BODY_HEIGHT}">'
            f'<rect width="200" height="{BODY_HEIGHT}" fill="none"/>' + body + '</svg>\n')


def full_jersey(color, trim, band=""):
    """Shoulders as the portrait's bust draws them, short sleeves, the torso down to the waist."""
    return (f'<path d="M8 200 Q12 166 56 156 L78 150 Q100 172 122 150 L144 156 Q188 166 192 200 L196 246 L166 250 L160 226 '
            f'L160 300 Q100 310 40 300 L40 226 L34 250 L4 246 Z" fill="{color}"/>'
            f'<path d="M4 240 L34 244 L34 250 L4 246 Z M196 240 L166 244 L166 250 L196 246 Z" fill="{trim}"/>'
            f'<path d="M40 292 Q100 302 160 292 L160 300 Q100 310 40 300 Z" fill="{trim}"/>' + band +
            f'<path d="M78 150 Q100 176 122 150 L116 148 Q100 164 84 148 Z" fill="{trim}"/>')


def jersey_prematch(shape):
    c, t = JERSEYS[shape % 5], TRIMS[shape % 5]
    band = ['', f'<path d="M40 254 L160 254 L160 264 L40 264 Z" fill="{t}"/>', f'<path d="M92 162 L108 162 L110 306 L90 306 Z" fill="{t}"/>',
            f'<path d="M40 170 L60 200 L48 200 L30 176 Z M160 170 L140 200 L152 200 L170 176 Z" fill="{t}"/>', f'<path d="M40 232 L160 232 L160 240 L40 240 Z" fill="{t}"/>'][shape % 5]
    return full_jersey(c, t, band)


def zevirizod_jersey():
    """The official jersey of the Zevirizod matches: night blue with a gold chevron."""
    return full_jersey("#1B2A4A", "#E8B923", '<path d="M40 214 L100 250 L160 214 L160 230 L100 266 L40 230 Z" fill="#E8B923"/>')


def arms(skin):
    return (f'<path d="M8 236 L34 240 L32 296 L12 296 Z M192 236 L166 240 L168 296 L188 296 Z" fill="{skin[0]}"/>'
            f'<path d="M26 240 L34 240 L32 296 L26 296 Z M174 240 L166 240 L168 296 L174 296 Z" fill="{skin[1]}" opacity="0.6"/>'
            f'<circle cx="22" cy="302" r="12" fill="{skin[0]}" stroke="{skin[1]}" stroke-width="2"/>'
            f'<circle cx="178" cy="302" r="12" fill="{skin[0]}" stroke="{skin[1]}" stroke-width="2"/>')


def racket(index):
    frame, strings = RACKETS[index]
    return (f'<path d="M16 300 L26 298 L28 320 L18 322 Z" fill="#2A2F3A"/>'
            f'<path d="M18 320 L12 334 M28 318 L34 332" stroke="{frame}" stroke-width="4" stroke-linecap="round"/>'
            f'<ellipse cx="24" cy="344" rx="14" ry="14" fill="none" stroke="{strings}" stroke-width="1.5" opacity="0.8"/>'
            f'<path d="M14 340 L34 340 M14 348 L34 348 M20 332 L20 356 M28 332 L28 356" stroke="{strings}" stroke-width="1" opacity="0.7"/>'
            f'<ellipse cx="24" cy="344" rx="15" ry="15" fill="none" stroke="{frame}" stroke-width="5"/>')


def wristband(side, index):
    x = 12 if side == "LEFT" else 168
    return f'<rect x="{x - 2}" y="276" width="24" height="14" rx="4" fill="{WRISTBANDS[index]}"/><rect x="{x - 2}" y="281" width="24" height="3" fill="#000" opacity="0.15"/>'


def bodies(parts):
    """The body's art by sprite name: the full jersey of every catalogue jersey, the fallback and special ones, arms
    per skin, the rackets and the wristbands."""
    written = {}
    for part in parts:
        if part["_playerPortraitSlot"] == "JERSEY":
            written[part["_playerPortraitSpriteName"] + "_PREMATCH"] = jersey_prematch(part["_playerPortraitShape"])
    written["ID_PLAYER_JERSEY_6_SHAPE_1_PREMATCH"] = full_jersey("#F4F6F9", "#9AA5B1")
    written["ID_PLAYER_SPRITE_ZEVIRIZOD_JERSEY_PREMATCH"] = zevirizod_jersey()
    for name, skin in ARM_SKIN.items():
        written["ID_PLAYER_ARMS_" + name] = arms(skin)
    for i in range(len(RACKETS)):
        written[f"ID_PLAYER_RACKET_{i + 1}_SHAPE_1"] = racket(i)
    for i in range(len(WRISTBANDS)):
        for side in ("LEFT", "RIGHT"):
            written[f"ID_PLAYER_WRISTBAND_{side}_{i + 1}_SHAPE_1"] = wristband(side, i)
    return written


def face(shape, skin):
    d = ["M100 34 C140 34 150 64 150 96 C150 136 128 160 100 160 C72 160 50 136 50 96 C50 64 60 34 100 34 Z",
         "M100 36 C144 36 152 70 152 100 C152 138 126 156 100 156 C74 156 48 138 48 100 C48 70 56 36 100 36 Z",
         "M100 34 C138 34 148 60 148 90 L146 124 C142 148 124 160 100 160 C76 160 58 148 54 124 L52 90 C52 60 62 34 100 34 Z",
         "M100 30 C136 30 146 60 146 94 C146 138 126 164 100 164 C74 164 54 138 54 94 C54 60 64 30 100 30 Z"][shape % 4]
    return f'<path d="{d}" fill="{skin[0]}"/><path d="{d}" fill="none" stroke="{skin[1]}" stroke-width="2"/>'


def jaw(shape, skin):
    d = ["M62 128 Q100 172 138 128 Q120 158 100 160 Q80 158 62 128 Z",
         "M58 122 Q64 150 88 160 L112 160 Q136 150 142 122 Q130 156 100 158 Q70 156 58 122 Z",
         "M70 136 Q100 178 130 136 Q116 166 100 166 Q84 166 70 136 Z"][shape % 3]
    return f'<path d="{d}" fill="{skin[1]}" opacity="0.55"/>'


def ears(shape, skin):
    rx, ry = [(9, 14), (11, 16), (8, 12)][shape % 3]
    return (f'<ellipse cx="{50-rx/2}" cy="102" rx="{rx}" ry="{ry}" fill="{skin[0]}" stroke="{skin[1]}" stroke-width="2"/>'
            f'<ellipse cx="{150+rx/2}" cy="102" rx="{rx}" ry="{ry}" fill="{skin[0]}" stroke="{skin[1]}" stroke-width="2"/>')


def ear_accessories(shape, skin):
    if shape == 0:
        return ''
    return f'<circle cx="44" cy="112" r="5" fill="{skin[1]}" stroke="#3A3A44" stroke-width="2.5"/><circle cx="156" cy="112" r="5" fill="{skin[1]}" stroke="#3A3A44" stroke-width="2.5"/>'


def nose(shape, skin):
    d = ["M100 96 L94 122 Q100 126 106 122", "M100 94 Q92 118 92 122 Q100 128 108 122", "M101 96 L96 124 L104 124",
         "M100 98 Q90 124 100 126 Q110 124 100 98"][shape % 4]
    return f'<path d="{d}" fill="none" stroke="{skin[1]}" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>'


def mouth(shape, skin):
    lip = "#B5564E"
    return ['<path d="M86 138 Q100 148 114 138" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % lip,
            '<path d="M88 140 L112 140" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % lip,
            '<path d="M84 136 Q100 154 116 136 Z" fill="#7A2E2A"/><path d="M88 137 L112 137 L110 141 L90 141 Z" fill="#FFFFFF"/>',
            '<path d="M90 139 Q100 145 110 139" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round"/>' % lip][shape % 4]


def eyes(shape, color):
    rx, ry = [(9, 7), (10, 5.5), (11, 8), (8, 6)][shape % 4]
    out = ''
    for cx in (80, 120):
        out += (f'<ellipse cx="{cx}" cy="98" rx="{rx}" ry="{ry}" fill="#FFFFFF"/><circle cx="{cx+1}" cy="98" r="{min(ry, 5.5)}" fill="{color}"/>'
                f'<circle cx="{cx+1}" cy="98" r="2.4" fill="#111"/><circle cx="{cx+3}" cy="96" r="1.3" fill="#FFF"/>')
    return out


def eyebrows(shape, color):
    d = ["M68 84 Q80 78 92 84 M108 84 Q120 78 132 84", "M68 86 L92 82 M108 82 L132 86", "M68 86 Q80 74 92 82 M108 82 Q120 74 132 86"][shape % 3]
    width = [4, 4.5, 6][shape % 3]
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{width}" stroke-linecap="round"/>'


def hair_back(shape, color):
    return ['', '<path d="M56 80 Q50 118 60 130 L70 126 Q64 100 70 80 Z M144 80 Q150 118 140 130 L130 126 Q136 100 130 80 Z" fill="%s"/>',
            '<path d="M52 78 Q44 130 58 150 L74 140 Q66 110 70 80 Z M148 78 Q156 130 142 150 L126 140 Q134 110 130 80 Z" fill="%s"/>',
            '<path d="M54 70 Q40 150 70 176 L82 150 Q66 120 70 78 Z M146 70 Q160 150 130 176 L118 150 Q134 120 130 78 Z" fill="%s"/>',
            '<path d="M60 60 Q40 40 58 30 Q62 52 70 58 Z" fill="%s"/>',
            '<path d="M50 74 Q36 156 64 186 L90 166 Q66 130 68 80 Z M150 74 Q164 156 136 186 L110 166 Q134 130 132 80 Z" fill="%s"/>'][shape % 6].replace('%s', color)


def hair_front(shape, color):
    d = ["M52 86 Q52 36 100 34 Q148 36 148 86 Q140 60 100 58 Q60 60 52 86 Z",
         "M50 90 Q46 30 100 28 Q154 30 150 90 Q144 62 118 56 Q104 70 70 66 Q56 72 50 90 Z",
         "M52 84 L56 44 L70 56 L78 30 L92 50 L100 24 L110 50 L122 30 L130 56 L144 44 L148 84 Q130 60 100 60 Q70 60 52 84 Z",
         "M48 88 Q40 40 70 32 Q80 20 100 26 Q120 18 132 32 Q160 40 152 88 Q146 64 130 62 Q116 70 100 62 Q84 70 70 62 Q54 64 48 88 Z",
         "M52 84 Q50 34 100 32 Q150 34 148 84 Q136 56 100 56 Q64 56 52 84 Z M84 30 Q100 6 116 30 Z",
         "M48 96 Q40 28 100 26 Q160 28 152 96 Q146 60 124 54 Q96 76 62 62 Q52 74 48 96 Z"][shape % 6]
    return f'<path d="{d}" fill="{color}"/><path d="{d}" fill="none" stroke="#000" stroke-opacity="0.18" stroke-width="2"/>'


def facial_hair(shape, color):
    return ['',
            '<path d="M64 124 Q70 156 100 162 Q130 156 136 124 Q128 150 100 152 Q72 150 64 124 Z" fill="%s" opacity="0.45"/>',
            '<path d="M84 132 Q100 124 116 132 L118 138 Q100 130 82 138 Z" fill="%s"/>',
            '<path d="M58 110 Q60 164 100 168 Q140 164 142 110 Q136 128 120 132 Q100 126 80 132 Q64 128 58 110 Z M88 140 Q100 150 112 140 Q100 156 88 140 Z" fill="%s"/>'][shape % 4].replace('%s', color)


def accessory(slot, shape, color):
    if shape == 0:
        return ''
    if slot == "HEADBAND":
        y = [0, 60, 56, 64][shape % 4]
        h = [0, 10, 14, 8][shape % 4]
        return f'<path d="M50 {y+h} Q100 {y-10} 150 {y+h} L150 {y+h*2} Q100 {y} 50 {y+h*2} Z" fill="{color}"/><path d="M140 {y+h} l14 -8 l4 12 z" fill="{color}"/>'
    if slot == "TENNIS_CAP":
        return (f'<path d="M50 76 Q50 26 100 24 Q150 26 150 76 Z" fill="{color}"/>' +
                (f'<path d="M50 76 Q100 62 168 80 Q140 92 100 84 Q70 82 50 76 Z" fill="{color}" stroke="#000" stroke-opacity="0.2" stroke-width="2"/>' if shape == 1
                 else '<path d="M30 78 Q100 60 150 76 Q110 92 30 78 Z" fill="%s" stroke="#000" stroke-opacity="0.2" stroke-width="2"/>' % color) +
                '<circle cx="100" cy="26" r="4" fill="#FFFFFF" opacity="0.8"/>')
    if slot == "SUNGLASSES":
        if shape == 1:
            return f'<path d="M64 90 L136 90 L134 104 Q120 112 104 104 L100 98 L96 104 Q80 112 66 104 Z" fill="#1B2230" stroke="{color}" stroke-width="4"/>'
        return f'<circle cx="80" cy="98" r="13" fill="#1B2230" stroke="{color}" stroke-width="4"/><circle cx="120" cy="98" r="13" fill="#1B2230" stroke="{color}" stroke-width="4"/><path d="M93 96 L107 96" stroke="{color}" stroke-width="4"/>'
    if slot == "NECKLACE":
        return f'<path d="M76 150 Q100 {176 + shape * 4} 124 150" fill="none" stroke="{color}" stroke-width="3"/><circle cx="100" cy="{166 + shape * 3}" r="{4 + shape}" fill="{color}"/>'
    if slot == "EARRINGS":
        return f'<circle cx="44" cy="{114 + shape * 2}" r="{3 + shape}" fill="{color}"/><circle cx="156" cy="{114 + shape * 2}" r="{3 + shape}" fill="{color}"/>'
    if slot == "MASK":
        return f'<path d="M60 112 Q100 104 140 112 L136 140 Q100 170 64 140 Z" fill="{color}"/><path d="M60 114 L44 104 M140 114 L156 104" stroke="{color}" stroke-width="3"/>'
    if slot == "HEADPHONES":
        return f'<path d="M44 100 Q44 20 100 20 Q156 20 156 100" fill="none" stroke="#2A2F3A" stroke-width="8"/><rect x="34" y="88" width="18" height="32" rx="8" fill="{color}"/><rect x="148" y="88" width="18" height="32" rx="8" fill="{color}"/>'
    return ''


def tatoo(slot, shape):
    if shape == 0:
        return ''
    if slot == "FACIAL_TATOO":
        return ['', '<path d="M134 84 l4 10 l-8 -4 z M138 100 l3 6 l-6 -2 z" fill="%s"/>' % INK,
                '<path d="M64 110 q6 -6 12 0 q-6 6 -12 0 z M140 76 l6 16" fill="none" stroke="%s" stroke-width="3"/>' % INK][shape % 3]
    return ['', '<path d="M112 140 q10 6 8 18 q-6 -8 -14 -8 z" fill="%s" opacity="0.8"/>' % INK,
            '<path d="M80 136 l8 18 l8 -18 M104 136 l8 18 l8 -18" fill="none" stroke="%s" stroke-width="3" opacity="0.8"/>' % INK][shape % 3]


def draw(part):
    slot, shape, color = part["_playerPortraitSlot"], part["_playerPortraitShape"], part["_playerPortraitColor"]
    skin = SKIN.get(color, SKIN["WHITESKIN"])
    hair = HAIR.get(color, HAIR["BROWNHAIR"])
    if slot == "MORPHOLOGY": return morphology(shape, skin)
    if slot == "JERSEY": return jersey(shape)
    if slot == "FACE": return face(shape, skin)
    if slot == "JAW": return jaw(shape, skin)
    if slot == "EARS": return ears(shape, skin)
    if slot == "EAR_ACCESSORIES": return ear_accessories(shape, skin)
    if slot == "NOSE": return nose(shape, skin)
    if slot == "MOUTH": return mouth(shape, skin)
    if slot == "EYES": return eyes(shape, EYES.get(color, EYES["BROWNEYES"]))
    if slot == "EYEBROWS": return eyebrows(shape, hair)
    if slot == "HAIR_BACK": return hair_back(shape, hair)
    if slot == "HAIR_FRONT": return hair_front(shape, hair)
    if slot == "FACIAL_HAIR": return facial_hair(shape, hair)
    if slot in ("FACIAL_TATOO", "NECK_TATOO"): return tatoo(slot, shape)
    return accessory(slot, shape, ACCESSORY.get(color, ACCESSORY["NOCOLOR"]))


def main():
    parts = json.load(open(CATALOGUE))["m_Definitions"]
    written = {}
    for part in parts:
        written[part["_playerPortraitSpriteName"]] = draw(part)
        dependance = part["_playerPortraitSpriteNameDependance"]
        if dependance:
            written[dependance] = draw(part)
        fallback = part["_playerPortraitSpriteNameIfNotAvailable"]
        if fallback and fallback not in written:
            written[fallback] = ''
    written["ID_PLAYER_BROADCASTER_JERSEY_1_SHAPE_0"] = broadcaster_jersey()
    body_parts = bodies(parts)
    count = 0
    for name, body in list(written.items()) + list(body_parts.items()):
        if not re.fullmatch(r"[A-Z0-9_]+", name):
            raise SystemExit("odd sprite name " + name)
        path = os.path.join(OUT, name + ".svg")
        # a part that shows nothing (no cap, no beard) has no file: the game hides its slot
        if not body:
            if os.path.exists(path):
                os.remove(path)
            continue
        with open(path, "w") as f:
            f.write(body_svg(body) if name in body_parts else svg(body))
        count += 1
    print(count, "parts written")


main()
