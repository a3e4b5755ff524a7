#!/usr/bin/env python3
"""Picture checks of the window smoke, on the standard library alone (the window writes 8-bit PNGs).

  pngcheck.py colours FILE [CAP]           distinct RGB colours of the picture (counting stops at CAP)
  pngcheck.py bright FILE X Y W H LEVEL    share of pixels in the rectangle whose luma is at least LEVEL (0..1)
  pngcheck.py near FILE X Y W H RRGGBB     share of pixels in the rectangle within a small distance of the colour
  pngcheck.py differ FILE OTHER X Y W H    share of pixels in the rectangle that differ clearly between two pictures
"""
import struct
import sys
import zlib


def decode(path):
    """Width, height, channels and the rows, unfiltered one by one as they are read."""
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        sys.exit(f'{path}: not a PNG')
    pos, idat, width, height, channels = 8, bytearray(), 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b'IHDR':
            width, height, depth, colour_type, _, _, interlace = struct.unpack('>IIBBBBB', body)
            if depth != 8 or interlace != 0 or colour_type not in (0, 2, 4, 6):
                sys.exit(f'{path}: only 8-bit, non-interlaced grey or RGB pictures are read')
            channels = {0: 1, 2: 3, 4: 2, 6: 4}[colour_type]
        elif kind == b'IDAT':
            idat += body
        elif kind == b'IEND':
            break
        pos += length + 12
    return width, height, channels, unfiltered(zlib.decompress(bytes(idat)), width * channels, channels, height)


def unfiltered(raw, stride, bpp, height):
    prev, i = bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        if kind == 1:
            for x in range(bpp, stride):
                line[x] = (line[x] + line[x - bpp]) & 255
        elif kind == 2:
            for x in range(stride):
                line[x] = (line[x] + prev[x]) & 255
        elif kind == 3:
            for x in range(stride):
                left = line[x - bpp] if x >= bpp else 0
                line[x] = (line[x] + (left + prev[x]) // 2) & 255
        elif kind == 4:
            for x in range(stride):
                a = line[x - bpp] if x >= bpp else 0
                b, c = prev[x], (prev[x - bpp] if x >= bpp else 0)
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        yield line
        prev = line


def pixels(path, x=0, y=0, w=None, h=None):
    width, height, channels, rows = decode(path)
    w = width if w is None else w
    h = height if h is None else h
    for n, row in enumerate(rows):
        if n < y:
            continue
        if n >= min(height, y + h):
            break
        for px in range(max(0, x), min(width, x + w)):
            k = px * channels
            if channels >= 3:
                yield row[k], row[k + 1], row[k + 2]
            else:
                yield row[k], row[k], row[k]


def share(path, x, y, w, h, test):
    total = hits = 0
    for rgb in pixels(path, x, y, w, h):
        total += 1
        hits += test(rgb)
    return hits / total if total else 0.0


def main(args):
    if len(args) in (2, 3) and args[0] == 'colours':
        cap, seen = int(args[2]) if len(args) == 3 else 0, set()
        for rgb in pixels(args[1]):
            seen.add(rgb)
            if cap and len(seen) >= cap:
                break
        print(len(seen))
    elif len(args) == 7 and args[0] == 'bright':
        level = float(args[6]) * 255
        x, y, w, h = map(int, args[2:6])
        print(f'{share(args[1], x, y, w, h, lambda p: 0.2126 * p[0] + 0.7152 * p[1] + 0.0722 * p[2] >= level):.4f}')
    elif len(args) == 7 and args[0] == 'near':
        want = tuple(int(args[6][k:k + 2], 16) for k in (0, 2, 4))
        x, y, w, h = map(int, args[2:6])
        print(f'{share(args[1], x, y, w, h, lambda p: sum(abs(a - b) for a, b in zip(p, want)) <= 48):.4f}')
    elif len(args) == 7 and args[0] == 'differ':
        x, y, w, h = map(int, args[3:7])
        pairs = list(zip(pixels(args[1], x, y, w, h), pixels(args[2], x, y, w, h)))
        changed = sum(1 for a, b in pairs if sum(abs(i - j) for i, j in zip(a, b)) > 48)
        print(f'{changed / len(pairs) if pairs else 0.0:.4f}')
    else:
        sys.exit(__doc__)


if __name__ == '__main__':
    main(sys.argv[1:])
