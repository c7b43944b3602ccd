"""Exports the stove Ilse with each slip a maker makes first, for the product command's tests to refuse.

Run headless from the repository root, naming the maker's script and the folder to write to (Blender's exporter needs
numpy: Debian's python3-numpy):

    blender -b --factory-startup --python tests/Marvik.ContentBuilder.Tests/exported/slips.py -- \
        examples/ilse/ilse.py tests/Marvik.ContentBuilder.Tests/exported

- ilse_no_properties.glb: exported with Include > Custom Properties off, so that no object carries its components;
- ilse_millimetres.glb: modelled in millimetres, the stove a thousand times its size in metres;
- ilse_centimetres.glb: modelled in centimetres;
- ilse_z_up.glb: exported with Transform > +Y Up off, so that it lies on its back.
"""

import importlib.util
import os
import sys

import bpy

arguments = sys.argv[sys.argv.index("--") + 1:]
maker, folder = arguments[0], arguments[1]
specification = importlib.util.spec_from_file_location("maker", maker)
ilse = importlib.util.module_from_spec(specification)
specification.loader.exec_module(ilse)


def export(name, scale=1.0, extras=True, y_up=True):
    ilse.build()
    bpy.data.objects[ilse.NAME].scale = (scale, scale, scale)
    ilse.export(os.path.join(folder, name), extras=extras, y_up=y_up)


export("ilse_no_properties.glb", extras=False)
export("ilse_millimetres.glb", scale=1000)
export("ilse_centimetres.glb", scale=100)
export("ilse_z_up.glb", y_up=False)
