#!/usr/bin/env python3
"""Fails when a screenshot is missing, not a PNG, or blank (a single colour): check_png.py FILE..."""
import struct
import sys
import zlib


def sampled_colours(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, header, chunks = 8, None, []
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace != 0:
        raise ValueError(f"unexpected PNG format (depth {depth}, colour type {colour})")
    channels = 3 if colour == 2 else 4
    stride = width * channels
    raw = zlib.decompress(b"".join(chunks))
    previous = bytearray(stride)
    colours = set()
    for row in range(height):
        start = row * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 0xFF
            elif kind == 2:
                line[i] = (line[i] + up) & 0xFF
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 0xFF
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 0xFF
        for x in range(0, stride, channels * 7):
            colours.add(bytes(line[x:x + 3]))
        previous = line
    return width, height, len(colours)


failed = False
for path in sys.argv[1:]:
    try:
        width, height, count = sampled_colours(path)
    except (OSError, ValueError, TypeError, struct.error, zlib.error) as error:
        print(f"{path}: cannot read the picture: {error}", file=sys.stderr)
        failed = True
        continue
    if count < 2:
        print(f"{path}: blank (one colour, {width}x{height})", file=sys.stderr)
        failed = True
    else:
        print(f"{path}: {width}x{height}, {count} sampled colours")
sys.exit(1 if failed else 0)
