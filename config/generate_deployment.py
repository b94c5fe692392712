#!/usr/bin/env python3
"""Makes the values of deployment.json: three Diffie-Hellman groups and the resource-server key text.

Run once; the output is committed. Each group is a safe prime p = 2q + 1 (p and q both pass
Miller-Rabin) with a generator of the order-q subgroup: the square of a random number, so that
the peers' public values never leak the low bit of a private exponent.
"""
import json
import secrets
import string
import sys

SMALL_PRIMES = [n for n in range(3, 20000) if all(n % d for d in range(2, int(n ** 0.5) + 1))]


def is_probable_prime(n: int, rounds: int = 64) -> bool:
    if n < 2:
        return False
    for sp in SMALL_PRIMES[:50]:
        if n == sp:
            return True
        if n % sp == 0:
            return False
    d, r = n - 1, 0
    while d % 2 == 0:
        d //= 2
        r += 1
    for _ in range(rounds):
        a = secrets.randbelow(n - 3) + 2
        x = pow(a, d, n)
        if x in (1, n - 1):
            continue
        for _ in range(r - 1):
            x = pow(x, 2, n)
            if x == n - 1:
                break
        else:
            return False
    return True


def safe_prime(bits: int) -> tuple[int, int]:
    while True:
        # q has bits-1 bits with its top bit set, so p = 2q + 1 has exactly `bits` bits.
        q = secrets.randbits(bits - 1) | (1 << (bits - 2)) | 1
        # q = 2 mod 3 is needed, or 3 divides p; the sieve below catches it with the rest.
        if any(q % sp == 0 or (2 * q + 1) % sp == 0 for sp in SMALL_PRIMES):
            continue
        p = 2 * q + 1
        if is_probable_prime(q, 8) and is_probable_prime(p, 8) and is_probable_prime(q) and is_probable_prime(p):
            return p, q


def subgroup_generator(p: int, q: int) -> int:
    while True:
        h = secrets.randbelow(p - 3) + 2
        g = pow(h, 2, p)
        if g not in (1, p - 1) and pow(g, q, p) == 1:
            return g


def main() -> None:
    groups = {}
    for bits in (256, 512, 1024):
        p, q = safe_prime(bits)
        g = subgroup_generator(p, q)
        assert p.bit_length() == bits and is_probable_prime(p) and is_probable_prime(q)
        groups[bits] = (p, g)
        print(f"{bits}-bit group done", file=sys.stderr)
    alphabet = string.ascii_letters + string.digits
    key_text = "".join(secrets.choice(alphabet) for _ in range(16))
    settings = {
        "DiffieHellman": {
            name: format(value, f"0{bits // 4}X")
            for bits, (p, g) in groups.items()
            for name, value in ((f"P_{bits}", p), (f"G_{bits}", g))
        },
        "ResourceServerKeyText": key_text,
        "ExtraTrustedRootCertificatePath": "",
    }
    json.dump(settings, sys.stdout, indent=2)
    print()


if __name__ == "__main__":
    main()
