"""The list of everything that can be made, filled by the modules that know how."""

from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"
BUNDLES = CONTENT / "bundles"

RECIPES = {}
"""For each output file, the function that writes it when given its path."""

LAST = set()
"""The files made from others, which wait until every other file of a run has been made."""


def register(path, write, after_all=False):
    if path in RECIPES:
        raise ValueError(f"{path} has two recipes")
    RECIPES[path] = write
    if after_all:
        LAST.add(path)
