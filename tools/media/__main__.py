"""Makes the media again: all of it, or the files whose paths contain one of the given words."""

import argparse
import importlib
import pkgutil
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

from .catalogue import CONTENT, LAST, RECIPES


def load_recipes():
    for module in pkgutil.walk_packages([str(Path(__file__).parent)], f"{__package__}."):
        if not module.name.endswith("__main__"):
            importlib.import_module(module.name)


def make(path):
    path.parent.mkdir(parents=True, exist_ok=True)
    RECIPES[path](path)
    return path


def main():
    parser = argparse.ArgumentParser(prog="python3 -m tools.media", description=__doc__)
    parser.add_argument("words", nargs="*", help="for example photo_key, .ogg or ep2_low-tide")
    parser.add_argument("--jobs", type=int, default=3, help="how many files to make at once")
    options = parser.parse_args()

    load_recipes()
    words = options.words or [""]
    paths = [path for path in RECIPES if any(word in path.relative_to(CONTENT).as_posix() for word in words)]
    if not paths:
        parser.error("no file matches")
    with ProcessPoolExecutor(options.jobs, initializer=load_recipes) as pool:
        for wave in ([path for path in paths if path not in LAST], [path for path in paths if path in LAST]):
            for path in pool.map(make, wave):
                print(f"{path.stat().st_size // 1024:5} kB  {path.relative_to(CONTENT)}", flush=True)


if __name__ == "__main__":
    main()
