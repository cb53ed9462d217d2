#!/usr/bin/env python3
"""Draws the game's icon, a yellow letter tile with a T on the game's night-blue ground, and
writes it in each desktop's format: packaging/linux/tumblewords.png (256 px, also the window's
icon), the other sizes of the Linux icon theme as packaging/linux/icons/SIZExSIZE.png,
packaging/macos/Tumblewords.icns and packaging/windows/tumblewords.ico, and the picture down the
side of the Windows installer's first and last pages, packaging/windows/wizard.bmp.

Standard library only, so a fresh machine can run it: python3 tools/release/make_icons.py
"""
import os
import struct
import zlib

GROUND = (0x1E, 0x2A, 0x5A)
GROUND_RIM = (0x3B, 0x4E, 0x96)
TILE = (0xFF, 0xC8, 0x3D)
TILE_LIP = (0xE0, 0x9A, 0x1A)
LETTER = (0xFF, 0xFF, 0xFF)
SAMPLES = 4  # per axis: 16 samples a pixel smooth the edges


def rounded(x, y, left, top, right, bottom, radius):
    """Whether (x, y), in units of the icon's side, lies in the rounded rectangle."""
    if x < left or x > right or y < top or y > bottom:
        return False
    cx = min(max(x, left + radius), right - radius)
    cy = min(max(y, top + radius), bottom - radius)
    return (x - cx) ** 2 + (y - cy) ** 2 <= radius ** 2


def colour_at(x, y):
    """The icon's colour at (x, y) in 0..1, or None where it is transparent."""
    if not rounded(x, y, 0.02, 0.02, 0.98, 0.98, 0.2):
        return None
    if not rounded(x, y, 0.05, 0.05, 0.95, 0.95, 0.17):
        return GROUND_RIM
    if rounded(x, y, 0.18, 0.16, 0.82, 0.80, 0.1):
        # The T: a bar across the top and a stem down the middle.
        if 0.31 <= x <= 0.69 and 0.29 <= y <= 0.39 or 0.445 <= x <= 0.555 and 0.29 <= y <= 0.68:
            return LETTER
        return TILE
    if rounded(x, y, 0.18, 0.20, 0.82, 0.86, 0.1):
        return TILE_LIP
    return GROUND


def draw(size):
    """RGBA rows of the icon at size × size pixels."""
    rows = []
    step = 1.0 / (size * SAMPLES)
    for py in range(size):
        row = bytearray()
        for px in range(size):
            r = g = b = a = 0
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    c = colour_at((px * SAMPLES + sx + 0.5) * step, (py * SAMPLES + sy + 0.5) * step)
                    if c is not None:
                        r, g, b, a = r + c[0], g + c[1], b + c[2], a + 1
            n = SAMPLES * SAMPLES
            row += bytes((r // a, g // a, b // a, 255 * a // n)) if a else bytes(4)
        rows.append(bytes(row))
    return rows


def png(rows):
    size = len(rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    raw = b"".join(b"\0" + row for row in rows)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def icns(pngs):
    """Apple's icon file: one PNG entry per size (ic07 128, ic08 256, ic09 512)."""
    kinds = {128: b"ic07", 256: b"ic08", 512: b"ic09"}
    body = b"".join(kinds[s] + struct.pack(">I", len(d) + 8) + d for s, d in sorted(pngs.items()))
    return b"icns" + struct.pack(">I", len(body) + 8) + body


def ico(pngs):
    """Windows' icon file with PNG entries (a width of 0 means 256)."""
    sizes = sorted(pngs)
    offset = 6 + 16 * len(sizes)
    head = struct.pack("<HHH", 0, 1, len(sizes))
    entries = b""
    for s in sizes:
        entries += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(pngs[s]), offset)
        offset += len(pngs[s])
    return head + entries + b"".join(pngs[s] for s in sizes)


def wizard_bmp(width=164, height=314, icon_size=112):
    """The installer's side picture: the icon near the top of the night-blue ground, as a 24-bit
    BMP (bottom-up rows of blue, green, red, each padded to four bytes), the format NSIS takes."""
    icon = draw(icon_size)
    left, top = (width - icon_size) // 2, 40
    rows = []
    for y in range(height):
        row = bytearray()
        for x in range(width):
            r, g, b = GROUND
            if left <= x < left + icon_size and top <= y < top + icon_size:
                pr, pg, pb, pa = icon[y - top][(x - left) * 4:(x - left) * 4 + 4]
                r, g, b = ((c * pa + ground * (255 - pa)) // 255 for c, ground in zip((pr, pg, pb), GROUND))
            row += bytes((b, g, r))
        rows.append(bytes(row) + bytes(-len(row) % 4))
    pixels = b"".join(reversed(rows))
    header = struct.pack("<IiiHHIIiiII", 40, width, height, 1, 24, 0, len(pixels), 2835, 2835, 0, 0)
    return b"BM" + struct.pack("<IHHI", 14 + len(header) + len(pixels), 0, 0, 14 + len(header)) + header + pixels


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
    pngs = {s: png(draw(s)) for s in (16, 32, 48, 64, 128, 256, 512)}
    outputs = {
        "packaging/linux/tumblewords.png": pngs[256],
        **{f"packaging/linux/icons/{s}x{s}.png": pngs[s] for s in pngs if s != 256},
        "packaging/macos/Tumblewords.icns": icns({s: pngs[s] for s in (128, 256, 512)}),
        "packaging/windows/tumblewords.ico": ico({s: pngs[s] for s in (16, 32, 48, 256)}),
        "packaging/windows/wizard.bmp": wizard_bmp(),
    }
    for path, data in outputs.items():
        full = os.path.join(root, path)
        os.makedirs(os.path.dirname(full), exist_ok=True)
        with open(full, "wb") as f:
            f.write(data)
        print(f"{path} {len(data)} bytes")


if __name__ == "__main__":
    main()
