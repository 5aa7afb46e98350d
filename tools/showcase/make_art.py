#!/usr/bin/env python3
"""Makes the showcase's files: a pale, cratered moon (PNG) and the soft strike of a match (WAV).

The showcase loads them by path, so they exercise the file side of the texture cache and the
audio device. Only the standard library is used:  python3 tools/showcase/make_art.py
"""

import math
import os
import random
import struct
import wave
import zlib

SIZE = 128
FOLDER = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Lanternfall.Content", "content", "showcase")
OUT = os.path.join(FOLDER, "moon.png")
SOUND = os.path.join(FOLDER, "match.wav")
RATE = 22050
CRATERS = [(-0.18, -0.12, 0.10), (0.16, 0.05, 0.07), (-0.02, 0.2, 0.06), (0.08, -0.22, 0.045), (-0.22, 0.12, 0.04)]


def pixel(x, y):
    u = (x + 0.5) / SIZE - 0.5
    v = (y + 0.5) / SIZE - 0.5
    d = math.hypot(u, v)
    radius = 0.3
    if d > radius:
        halo = max(0.0, 1.0 - (d - radius) / 0.2) ** 2.5 * 0.45
        return 200, 210, 235, int(255 * halo)
    light = 0.78 + 0.22 * (1.0 - (u + 0.3) ** 2 - (v + 0.3) ** 2)
    for cx, cy, r in CRATERS:
        c = math.hypot(u - cx, v - cy)
        if c < r:
            light *= 0.82 + 0.18 * (c / r)
    edge = min(1.0, (radius - d) * SIZE * 0.5)
    shade = max(0.0, min(1.0, light))
    return int(236 * shade), int(232 * shade), int(214 * shade), int(255 * edge + (1 - edge) * 115)


def chunk(kind, data):
    body = kind + data
    return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)


def main():
    rows = b"".join(b"\0" + b"".join(bytes(pixel(x, y)) for x in range(SIZE)) for y in range(SIZE))
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "wb") as f:
        f.write(png)
    print(f"wrote {os.path.relpath(OUT)} ({len(png)} bytes)")
    write_match()


def write_match():
    """A scratch of noise that flares into a low, fading hum: 0.6 seconds, mono, 16-bit."""
    noise = random.Random(7)
    samples = []
    for i in range(int(RATE * 0.6)):
        t = i / RATE
        scratch = noise.uniform(-1.0, 1.0) * math.exp(-t * 18.0) * 0.6
        flare = math.sin(2 * math.pi * 110 * t) * 0.25 * min(1.0, t * 30.0) * math.exp(-t * 5.0)
        samples.append(int(max(-1.0, min(1.0, scratch + flare)) * 32000))
    with wave.open(SOUND, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(struct.pack(f"<{len(samples)}h", *samples))
    print(f"wrote {os.path.relpath(SOUND)} ({os.path.getsize(SOUND)} bytes)")


if __name__ == "__main__":
    main()
