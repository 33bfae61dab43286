#!/usr/bin/env python3
"""Writes the magazine cover's outfits: a zipped track jacket over the portrait's shoulders, one per skin colour
(the open collar shows the neck), on the portrait parts' 200 x 200 canvas so it lies over a portrait as its top
layer. Run from the repository root: python3 assets/art/cover/make-outfits.py"""
import os

OUT = "assets/art/cover"
# the neck's shade of each skin colour, as the portrait parts draw it
SKIN = {"YELLOWSKIN": "#D9A86C", "WHITESKIN": "#E2AE90", "REDSKIN": "#BB7A52", "BROWNSKIN": "#8A5634", "BLACKSKIN": "#52301B"}
JACKET, TRIM, ZIP = "#1E2A44", "#D7F548", "#C9D2E0"


def outfit(neck):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" width="200" height="200">'
            '<rect width="200" height="200" fill="none"/>'
            f'<path d="M84 146 L100 176 L116 146 Z" fill="{neck}"/>'
            f'<path d="M4 200 Q8 162 54 152 L82 142 L100 178 L118 142 L146 152 Q192 162 196 200 Z" fill="{JACKET}"/>'
            f'<path d="M82 142 L100 178 L92 178 L74 146 Z M118 142 L100 178 L108 178 L126 146 Z" fill="{TRIM}"/>'
            f'<path d="M99 178 L101 178 L101 200 L99 200 Z" fill="{ZIP}"/>'
            f'<path d="M26 172 L34 200 L28 200 L20 176 Z M174 172 L166 200 L172 200 L180 176 Z" fill="{TRIM}"/>'
            '</svg>\n')


for skin, neck in SKIN.items():
    with open(os.path.join(OUT, f"outfit-{skin.lower()}.svg"), "w", encoding="utf-8") as f:
        f.write(outfit(neck))
